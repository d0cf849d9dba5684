using System.Globalization;
using Qor.Services.Logging;

namespace Qor.Services.Localization;

/// <summary>Looks keys up in the table collection "main" and reports what is missing; a failed lookup shows the key.</summary>
public static class QorLocalizationExt
{
    public const string TableName = "main";
    private const string NullKeyText = "null";
    private const string UnknownLocale = "unknown";

    public static string QorLocalized(this string? key)
    {
        if (key == null)
        {
            QorInternalLogger.Err(EQorLogTag.Localization, "empty key");
            return NullKeyText;
        }

        var facility = QorLocalization.Facility;
        var lookup = facility.Lookup(TableName, key);
        // An empty entry counts as missing, so the key is shown instead of a blank.
        if (!string.IsNullOrEmpty(lookup.Value))
            return lookup.Value;

        var locale = facility.SelectedLocale?.Code;
        if (string.IsNullOrEmpty(locale))
            locale = UnknownLocale;
        // Tells three cases apart: the locale has no table, the collection knows the key but this
        // locale has no text for it, or the key is unknown to the collection.
        if (!lookup.HasTable)
            QorInternalLogger.Err(EQorLogTag.Localization, "no table for '" + locale + "'");
        else if (lookup.IsSharedKey)
            QorInternalLogger.Err(EQorLogTag.Localization, "no key '" + key + "' for '" + locale + "'");
        else
            QorInternalLogger.Err(EQorLogTag.Localization, "no key '" + key + "'");
        return key;
    }

    public static string QorLocalized<T0>(this string? key, T0 arg0)
    {
        // With "{0} coins" and 5 this gives "5 coins"; after a failed lookup the key itself is the
        // format, and one without braces comes back unchanged.
        return string.Format(CultureInfo.CurrentCulture, QorLocalized(key), arg0);
    }

    public static string QorLocalized<T0, T1>(this string? key, T0 arg0, T1 arg1)
    {
        return string.Format(CultureInfo.CurrentCulture, QorLocalized(key), arg0, arg1);
    }

    public static string QorLocalized<T0, T1, T2>(this string? key, T0 arg0, T1 arg1, T2 arg2)
    {
        return string.Format(CultureInfo.CurrentCulture, QorLocalized(key), arg0, arg1, arg2);
    }
}
