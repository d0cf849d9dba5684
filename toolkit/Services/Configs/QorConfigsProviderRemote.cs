/*
 * Takes the configuration document through the remote client's cycle of fetching, activating and
 * parsing. A forced fetch runs the whole cycle in one call, while the background route fetches in
 * one call and activates and parses in another, the values waiting in the client in between.
 * Public methods await the backend's initialisation before their try block, so a failure there
 * reaches the caller; later exceptions are logged and end without a configuration.
 */
using System.Globalization;
using Qor.Services.Backend;
using Qor.Services.Logging;

namespace Qor.Services.Configs;

/// <summary>The remote source, backed by the remote configuration client under the key "config".</summary>
public sealed class QorConfigsProviderRemote<T> : QorConfigsProvider<T>
    where T : QorConfigBase
{
    private const string LogPrefix = "[remote] ";

    public override async Task<QorConfigProviderResult<T>> AsyncForceFetch()
    {
        await QorBackendHelper.Init();
        Info("start force fetch..");
        try
        {
            var client = QorRemoteConfigClient.DefaultInstance;
            if (!await AsyncFetchImpl(true))
            {
                Info("nothing fetched due error");
                return default;
            }

            // The returned flag is ignored on purpose of the forced route: the active value is
            // parsed even when its bytes equal those active before.
            await client.ActivateAsync();
            var result = ParseConfig(client.GetValue(QorRemoteConfigClient.ConfigKey));
            if (result.Config != null)
                Info("force fetch succeeded");
            return result;
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Configs, LogPrefix + "force fetch failed", e);
            return default;
        }
    }

    public override async Task AsyncBackgroundFetch()
    {
        await QorBackendHelper.Init();
        Info("start background fetch..");
        try
        {
            // True means that a fetch took place; whether the bytes differ from the active ones is
            // only compared on activation.
            var isChanged = await AsyncFetchImpl(false);
            Info(isChanged ? "background fetch completed, changes detected" : "background fetch completed, no changes");
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Configs, LogPrefix + "background fetch failed", e);
        }
    }

    public override async Task<QorConfigProviderResult<T>> AsyncLoadBackgroundFetchResult()
    {
        await QorBackendHelper.Init();
        Info("loading background fetch result..");
        try
        {
            var client = QorRemoteConfigClient.DefaultInstance;
            // False covers two cases: no fetched values are waiting, or they equal the active
            // bytes. Activation uses up the waiting values, so a repeated call gives false until
            // another fetch.
            if (!await client.ActivateAsync())
            {
                Info("no changes");
                return default;
            }

            var result = ParseConfig(client.GetValue(QorRemoteConfigClient.ConfigKey));
            if (result.Config != null)
                Info("changes loaded");
            return result;
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Configs, LogPrefix + "loading background fetch result failed", e);
            return default;
        }
    }

    private static async Task<bool> AsyncFetchImpl(bool forceFetch)
    {
        Info("fetching..");
        var client = QorRemoteConfigClient.DefaultInstance;
        // Read before the fetch, because a successful one overwrites it and the comparison below
        // needs the old time.
        var lastFetchTime = client.LastSuccessfulFetchTime;
        await (forceFetch ? client.FetchAsync(TimeSpan.Zero) : client.FetchAsync());

        if (client.LastFetchStatus == EQorRemoteFetchStatus.Failure)
        {
            if (client.LastFetchFailure == EQorRemoteFetchFailure.Throttled)
                QorInternalLogger.Err(EQorLogTag.Configs, LogPrefix + "fetch throttled, until: " + client.ThrottledEndTime.ToString(CultureInfo.CurrentCulture));
            else
                QorInternalLogger.Err(EQorLogTag.Configs, LogPrefix + "fetch unknown error");
            return false;
        }

        // A fetch answered from the cache also reports success, and only the unmoved time tells it
        // apart. With a cache age of 12 hours, a fetch 3 hours after the last one ends here.
        if (client.LastSuccessfulFetchTime == lastFetchTime)
        {
            Info("fetch is not performed since cache is not expired yet");
            return false;
        }

        Info("fetched");
        return true;
    }

    private static QorConfigProviderResult<T> ParseConfig(QorRemoteConfigValue value)
    {
        switch (value.Source)
        {
            case EQorRemoteValueSource.None:
                Info("no config specified");
                return default;
            case EQorRemoteValueSource.Default:
                Info("default config specified");
                return default;
        }

        Info("start parsing..");
        // A copy, so the result does not share the client's array; these same bytes are parsed and
        // then returned beside the configuration.
        var bytes = value.Bytes.ToArray();
        T? config;
        try
        {
            config = QorConfigsParser<T>.Parse(bytes);
        }
        catch (Exception e)
        {
            // Adds the reason to the message and keeps the cause; the public method's catch logs
            // it and returns default.
            throw new QorConfigException(LogPrefix + "config rejected: " + e.Message, e);
        }

        if (config == null)
        {
            QorInternalLogger.Err(EQorLogTag.Configs, LogPrefix + "parsed to null");
            return default;
        }

        return new QorConfigProviderResult<T>(config, bytes);
    }

    private static void Info(string msg)
    {
        QorInternalLogger.Info(EQorLogTag.Configs, LogPrefix + msg);
    }
}
