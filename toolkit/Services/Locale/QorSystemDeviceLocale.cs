using System.Globalization;

namespace Qor.Services.Locale;

/// <summary>
/// The device locale of the operating system's user settings, taken when this is made: the culture step later
/// replaces the process culture, and the country step that follows still needs the device's region.
/// </summary>
public sealed class QorSystemDeviceLocale : IQorDeviceLocale
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public string Language => _uiCulture.TwoLetterISOLanguageName;

    public string Region
    {
        get
        {
            // a machine without locale settings reports the invariant culture, which names no region
            if (_culture.Name.Length == 0 || _culture.IsNeutralCulture)
                throw new InvalidOperationException("device region is not set");
            return new RegionInfo(_culture.Name).TwoLetterISORegionName;
        }
    }
}
