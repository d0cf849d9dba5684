/*
 * Decides whether this installation belongs to a tester, from the force flag, the stored answer or
 * a web request, in that order. AsyncFetch writes what it learns under one preference key, and
 * StoredAnswer reads that key without a request. The request goes through the runtime's
 * TesterFetch, which is handed the time-out, the progress callback and Unknown as the fallback
 * answer.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Tester;

/// <summary>Asks the maker's endpoint once per device whether this device belongs to a tester.</summary>
public static class QorTesterDetector
{
    public const string UrlPath = "/check_tester";
    internal const string HostName = "tester";

    public static string URL => QorPlatform.HostUrl(HostName) + UrlPath;

    public static async Task<bool> AsyncFetch(bool isForceTester, float timeout, Action<float> cbProgress)
    {
        if (isForceTester)
        {
            // The forced answer is stored, so later calls without the flag also report a tester.
            QorDb.SetInt(QorDb.KEY_TESTER, (int)EQorTesterStatus.Tester);
            QorInternalLogger.Info(EQorLogTag.TesterDetector, "forced");
            return true;
        }

        var stored = QorDb.GetInt(QorDb.KEY_TESTER, (int)EQorTesterStatus.Unknown);
        if (stored != (int)EQorTesterStatus.Unknown)
        {
            QorInternalLogger.Info(EQorLogTag.TesterDetector, "loaded: " + (EQorTesterStatus)stored);
            return stored == (int)EQorTesterStatus.Tester;
        }

        QorInternalLogger.Info(EQorLogTag.TesterDetector, "fetch");
        var status = await AsyncFetchImpl(timeout, cbProgress);
        // Unknown is stored too, as -1, the same value the read above yields for a missing key, so
        // a failed fetch is asked again by the next call, while 0 and 1 end the asking.
        QorDb.SetInt(QorDb.KEY_TESTER, (int)status);
        QorInternalLogger.Info(EQorLogTag.TesterDetector, "result: " + status);
        return status == EQorTesterStatus.Tester;
    }

    /// <summary>The stored answer without asking the network; an unknown answer is asked again on a later launch.</summary>
    public static bool StoredAnswer()
    {
        QorInternalLogger.Info(EQorLogTag.TesterDetector, "not asked before consent");
        return QorDb.GetInt(QorDb.KEY_TESTER, (int)EQorTesterStatus.Unknown) == (int)EQorTesterStatus.Tester;
    }

    /// <summary>The endpoint's answer, or <see cref="EQorTesterStatus.Unknown"/> when it fails or is late.</summary>
    public static Task<EQorTesterStatus> AsyncFetchImpl(float timeout, Action<float> cbProgress) =>
        QorRuntime.Current.TesterFetch.Run(timeout, cbProgress, AsyncWebRequest, static () => EQorTesterStatus.Unknown);

    public static async Task<EQorTesterStatus> AsyncWebRequest(CancellationToken cancelToken)
    {
        // Only the digest of the id is sent. Its hexadecimal digits need no JSON escaping in the
        // body below.
        var hash = QorSha256.Get(QorAdvertIdHelper.Get());
        var body = "{\"hash256\": \"" + hash + "\"}";
        var resp = await QorPlatform.Post(URL, body, "application/json", 0f, cancelToken);
        if (!resp.IsSuccess)
            throw new QorFetchException($"req result: {resp.Result}, error: {resp.Error}");

        // Only the exact texts 0 and 1 count; anything else throws rather than passing for a plain
        // user.
        return resp.Text switch
        {
            "0" => EQorTesterStatus.User,
            "1" => EQorTesterStatus.Tester,
            _ => throw new QorFetchException("resp parse error: " + resp.Text),
        };
    }
}
