namespace Qor.Services.Ads;

/// <summary>An ad began to show.</summary>
public readonly record struct QorAdStartedDesc(EQorAdProvider Provider, EQorAdFormat Format, string Network);
