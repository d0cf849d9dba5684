namespace Qor.Services.Ads;

/// <summary>An ad finished, with its success flag.</summary>
public readonly record struct QorAdEndedDesc(EQorAdProvider Provider, EQorAdFormat Format, string Network, bool IsSuccess);
