using Qor.Services.Platform;

namespace Qor.Services.Locale;

/// <summary>Where the toolkit reads the device locale: the current runtime's; tests install their own.</summary>
public static class QorDeviceLocale
{
    public static IQorDeviceLocale Current
    {
        get => QorRuntime.Current.DeviceLocale;
        set => QorRuntime.Current.DeviceLocale = value;
    }
}
