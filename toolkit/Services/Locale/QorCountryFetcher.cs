using System.Text.Json;
using System.Text.Json.Serialization;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Locale;

/// <summary>The player's country: stored after the first success, else from the IP-country endpoint or the device region.</summary>
public static class QorCountryFetcher
{
    public const string UrlPath = "/v1/ip/country.json";
    internal const string HostName = "country";

    public static string URL => QorPlatform.HostUrl(HostName) + UrlPath;

    public static async Task<string?> AsyncFetch(float timeout, Action<float> cbProgress)
    {
        var country = QorDb.GetStr(QorDb.KEY_COUNTRY, null);
        if (!string.IsNullOrEmpty(country))
        {
            QorInternalLogger.Info(EQorLogTag.Country, "loaded: " + country);
            return country;
        }

        QorInternalLogger.Info(EQorLogTag.Country, "start");
        country = await AsyncFetchImpl(timeout, cbProgress);
        if (!string.IsNullOrEmpty(country))
            QorDb.SetStr(QorDb.KEY_COUNTRY, country);
        QorInternalLogger.Info(EQorLogTag.Country, "result: " + country);
        return country;
    }

    /// <summary>The country without asking the network: the stored one, else the device region (none when unreadable).</summary>
    public static string? OfflineCountry()
    {
        var country = QorDb.GetStr(QorDb.KEY_COUNTRY, null);
        if (!string.IsNullOrEmpty(country))
            return country;

        try
        {
            return QorDeviceLocale.Current.Region.ToLowerInvariant();
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Country, e);
            return null;
        }
    }

    /// <summary>The endpoint's answer, or the device region when it fails or is late; none when the region cannot be read.</summary>
    public static Task<string?> AsyncFetchImpl(float timeout, Action<float> cbProgress) =>
        QorRuntime.Current.CountryFetch.Run(timeout, cbProgress, AsyncWebRequest, static () => QorDeviceLocale.Current.Region.ToLowerInvariant());

    /// <summary>One request; the code comes back in lower case, like the device-region fallback.</summary>
    public static async Task<string> AsyncWebRequest(CancellationToken token)
    {
        var resp = await QorPlatform.Get(URL, 0f, token);
        token.ThrowIfCancellationRequested();
        if (!resp.IsSuccess)
            throw new QorFetchException($"req result: {resp.Result}, error: {resp.Error}");
        if (string.IsNullOrEmpty(resp.Text))
            throw new QorFetchException("raw resp null");

        var response = JsonSerializer.Deserialize<Response>(resp.Text, _jsonOptions);
        if (response.Country == null)
            throw new QorFetchException("resp country null");
        return response.Country.ToLowerInvariant();
    }

    private static readonly JsonSerializerOptions _jsonOptions = new() { IncludeFields = true };

    public struct Response
    {
        [JsonPropertyName("country")]
        public string? Country;
    }
}
