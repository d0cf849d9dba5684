namespace Qor.Services.Ads;

/// <summary>The result of a rewarded ad.</summary>
public readonly record struct QorAdResultDesc(bool IsSucceed);
