namespace Qor.Services.Localization;

/// <summary>The answer of one lookup in a string table collection for the selected locale.</summary>
/// <param name="HasTable">the selected locale has a table of the collection</param>
/// <param name="Value">the entry's stored value; null when there is no entry</param>
/// <param name="IsSharedKey">the collection's shared key data holds the key</param>
public readonly record struct QorLocLookup(bool HasTable, string? Value, bool IsSharedKey);
