namespace Engine.Localization;

/// <summary>
/// One entry looked up for the selected locale, with no fallback: whether that locale has the table,
/// the stored text (null when there is no entry), and whether any locale's table holds the entry.
/// </summary>
public readonly record struct StringLookup(bool HasTable, string? Value, bool IsSharedKey);
