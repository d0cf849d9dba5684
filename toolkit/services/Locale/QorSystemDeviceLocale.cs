using System.Globalization;

namespace Qor.Locale;

/// <summary>The device locale of the operating system's user settings.</summary>
public sealed class QorSystemDeviceLocale : IQorDeviceLocale
{
    // RegionInfo of the invariant culture; a machine without locale settings reports it.
    private const string InvariantRegion = "IV";

    public string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public string Region
    {
        get
        {
            var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            if (region == InvariantRegion)
                throw new Exception("device region is not set");
            return region;
        }
    }
}
