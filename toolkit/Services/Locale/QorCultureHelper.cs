/*
 * Reads the device language, then swaps the process culture for an adjusted clone of the invariant
 * one, so formatting stops following the device.
 */
using System.Globalization;
using Qor.Services.Logging;

namespace Qor.Services.Locale;

public static class QorCultureHelper
{
    /// <summary>Fixes the process's number and date conventions to culture-neutral ones, whatever the device says.</summary>
    public static void SetCulture(out string deviceLang)
    {
        deviceLang = QorDeviceLocale.Current.Language.ToLowerInvariant();

        // InvariantCulture is read-only, so its number format can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        // Pattern 1 drops the space before the percent sign: 0.5 as P0 gives "50%", not "50 %".
        numbers.PercentPositivePattern = 1;
        numbers.PercentNegativePattern = 1;
        numbers.NumberDecimalSeparator = ".";
        numbers.PercentDecimalSeparator = ".";
        numbers.CurrencyDecimalSeparator = ".";

        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        QorInternalLogger.Info(EQorLogTag.Culture, "set");
    }
}
