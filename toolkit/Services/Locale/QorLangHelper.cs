/*
 * Picks a language code and selects a matching locale in the localization facility. SetLang starts
 * from the device language, applies the forced language and the country rule, and swaps an
 * unsupported result for English before calling SetLocale. SetLocale compares two-letter
 * languages, so "pt" matches "pt-BR".
 */
using Qor.Services.Localization;
using Qor.Services.Logging;

namespace Qor.Services.Locale;

public static class QorLangHelper
{
    private const string FallbackLang = "en";

    /// <summary>Chooses the game's language and selects its locale.</summary>
    public static void SetLang(QorLangSettings settings, out string lang)
    {
        lang = settings.DeviceLang;
        if (settings.IsLangForced)
        {
            lang = settings.ForcedLang;
            QorInternalLogger.Info(EQorLogTag.Lang, "forced");
        }

        // Coming after the forced choice, this rule wins over it; the code must be lower case to
        // match.
        if (settings.Country == "in")
        {
            lang = "hi";
            QorInternalLogger.Info(EQorLogTag.Lang, "country is India");
        }

        if (lang != FallbackLang && !settings.SupportedLangs.Contains(lang))
        {
            QorInternalLogger.Info(EQorLogTag.Lang, lang + " is not supported");
            lang = FallbackLang;
        }

        SetLocale(lang);
    }

    /// <summary>Selects the first locale of <paramref name="lang"/>, falling back to English.</summary>
    public static void SetLocale(string lang)
    {
        var facility = QorLocalization.Facility;
        // A selected locale of the same language is kept, so "en-US" stays for "en" even when
        // another English locale is listed first.
        if (facility.SelectedLocale != null && GetLocaleLang(facility.SelectedLocale) == lang)
            return;

        foreach (var locale in facility.AvailableLocales)
        {
            if (GetLocaleLang(locale) != lang)
                continue;
            facility.SelectedLocale = locale;
            QorInternalLogger.Info(EQorLogTag.Lang, "lang set: " + lang);
            return;
        }

        QorInternalLogger.Warn(EQorLogTag.Lang, "no locale for " + lang + ", fallback to en");
        // The check ends the recursion: with no English locale either, the selection stays as it
        // was.
        if (lang != FallbackLang)
            SetLocale(FallbackLang);
    }

    public static string GetLocaleLang(QorLocale locale)
    {
        return locale.Lang;
    }
}
