namespace Qor.Services.Locale;

/// <summary>The device's language and region as the platform reports them.</summary>
public interface IQorDeviceLocale
{
    /// <summary>The two-letter ISO 639-1 code of the device language.</summary>
    string Language { get; }

    /// <summary>The two-letter ISO 3166-1 code of the device region; throws when the region cannot be read.</summary>
    string Region { get; }
}
