namespace Qor.Ads;

/// <summary>The result of a rewarded ad.</summary>
public readonly record struct QorAdResultDesc(bool IsSucceed);
