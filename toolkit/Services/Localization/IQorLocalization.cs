namespace Qor.Services.Localization;

/// <summary>The localization facility: locales and string table collections.</summary>
public interface IQorLocalization
{
    IReadOnlyList<QorLocale> AvailableLocales { get; }

    QorLocale? SelectedLocale { get; set; }

    /// <summary>Looks a key up for the selected locale only, with no fallback to another locale.</summary>
    QorLocLookup Lookup(string collection, string key);
}
