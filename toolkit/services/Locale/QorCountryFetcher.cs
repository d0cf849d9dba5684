/*
 * Resolves the player's country code and keeps it in QorDb. AsyncFetch answers from the stored
 * value when there is one; otherwise it runs AsyncFetchImpl, which notes the device region and
 * then lets AsyncWebRequest replace it. The shared runtime flag IsCountryFetching admits one such
 * fetch at a time, so an overlapping AsyncFetchImpl call throws instead of waiting.
 */
using System.Text.Json;
using Qor.Helpers;
using Qor.Logging;
using Qor.Platform;
using Qor.Prefs;

namespace Qor.Locale;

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
        // The device-region fallback is stored too, so after a failed request later calls return
        // it without asking the endpoint.
        if (!string.IsNullOrEmpty(country))
            QorDb.SetStr(QorDb.KEY_COUNTRY, country);
        QorInternalLogger.Info(EQorLogTag.Country, "result: " + country);
        return country;
    }

    public static async Task<string?> AsyncFetchImpl(float timeout, Action<float> cbProgress)
    {
        var runtime = QorRuntime.Current;
        // Checked before the try, so a refused call does not clear the flag of the fetch still
        // running.
        if (runtime.IsCountryFetching)
            throw new Exception("already fetching");

        string? country = null;
        var cts = QorPlatform.CancelAfter(timeout);
        runtime.IsCountryFetching = true;
        try
        {
            // Set before the request so that it survives a failure or time-out: region "US" then
            // yields "us".
            country = QorDeviceLocale.Current.Region.ToLowerInvariant();
            QorWebProgressEmulator.Launch(timeout, cts.Token, cbProgress);
            country = await AsyncWebRequest(cts.Token);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            QorInternalLogger.Warn(EQorLogTag.Country, "timeout");
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Country, e);
        }
        finally
        {
            // also after a failed region read, so a later fetch is not refused as "already fetching"
            if (!cts.IsCancellationRequested)
                cts.Cancel();
            runtime.IsCountryFetching = false;
            cts.Dispose();
        }

        return country;
    }

    /// <summary>One request; the code comes back in lower case, like the device-region fallback.</summary>
    public static async Task<string> AsyncWebRequest(CancellationToken token)
    {
        // Zero switches off the request's own timer; the token, which AsyncFetchImpl cancels after
        // its timeout, is the limit instead.
        var resp = await QorPlatform.Get(URL, 0f, token);
        token.ThrowIfCancellationRequested();
        if (!resp.IsSuccess)
            throw new Exception($"req result: {resp.Result}, error: {resp.Error}");
        if (string.IsNullOrEmpty(resp.Text))
            throw new Exception("raw resp null");

        var response = JsonSerializer.Deserialize<Response>(resp.Text, _jsonOptions);
        if (response.country == null)
            throw new Exception("resp country null");
        return response.country.ToLowerInvariant();
    }

    /// <summary>
    /// System.Text.Json skips fields by default; without IncludeFields, country would stay null and
    /// the reply would be rejected.
    /// </summary>
    private static readonly JsonSerializerOptions _jsonOptions = new() { IncludeFields = true };

    public struct Response
    {
        public string? country;
    }
}
