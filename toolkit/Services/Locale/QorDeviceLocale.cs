namespace Qor.Services.Locale;

/// <summary>Where the toolkit reads the device locale; tests install their own.</summary>
public static class QorDeviceLocale
{
    public static IQorDeviceLocale Current { get; set; } = new QorSystemDeviceLocale();
}
