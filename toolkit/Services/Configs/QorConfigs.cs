/*
 * Chooses the configuration for this run and records its version. AsyncLoad wraps the choice with
 * reading and storing the version in QorDb, while AsyncLoadImpl goes through the sources in the
 * order the settings call for. A configuration that came from the remote source is saved locally
 * before it is returned, so later runs can fall back to it.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Configs;

/// <summary>Loads the game configuration from the remote source, the local copy or the built-in resource.</summary>
public static class QorConfigs<T>
    where T : QorConfigBase
{
    public static async Task<QorConfigsResult<T>> AsyncLoad(QorConfigsSettings settings)
    {
        // Must be read before SetStr below overwrites it, or the old and new versions would always
        // look the same.
        var prevVer = QorDb.GetStr(QorDb.KEY_CONFIG_VER, null);
        var config = await AsyncLoadImpl(settings);
        var currVer = config.ConfigVer;
        QorDb.SetStr(QorDb.KEY_CONFIG_VER, currVer ?? string.Empty);
        QorInternalLogger.Info(EQorLogTag.Configs, string.Equals(prevVer, currVer, StringComparison.Ordinal)
            ? "config ver: " + currVer
            : "config ver: " + prevVer + " -> " + currVer);
        return new QorConfigsResult<T>(config, prevVer, currVer);
    }

    private static async Task<T> AsyncLoadImpl(QorConfigsSettings settings)
    {
        // When fetching is off for this environment, the baked configuration is used and the local
        // copy is not consulted.
        var isFetchAllowed = QorPlatform.IsEditor ? settings.IsFetchInEditorAllowed : settings.IsFetchInBuildAllowed;
        if (!isFetchAllowed)
            return await QorConfigsBaked<T>.AsyncLoadBaked();

        var provider = new QorConfigsProviderRemote<T>();
        if (settings.IsForceFetch)
        {
            var forced = await provider.AsyncForceFetch();
            if (forced.Config != null)
            {
                // The source's exact bytes are saved, not a re-serialized object; they are present
                // whenever Config is.
                await QorConfigsLocal<T>.AsyncSave(forced.JsonBytes!);
                StartBackgroundFetch(provider);
                return forced.Config;
            }

            // A failed forced fetch goes straight to the baked configuration: the local copy is
            // not tried and no background fetch starts.
            QorInternalLogger.Info(EQorLogTag.Configs, "fallback to baked");
            return await QorConfigsBaked<T>.AsyncLoadBaked();
        }

        var fetched = await provider.AsyncLoadBackgroundFetchResult();
        if (fetched.Config != null)
        {
            // The earlier background result is saved before the next fetch starts.
            await QorConfigsLocal<T>.AsyncSave(fetched.JsonBytes!);
            StartBackgroundFetch(provider);
            return fetched.Config;
        }

        // Every normal run fetches for the next one; otherwise new remote values would arrive only
        // with a new game or an app update.
        StartBackgroundFetch(provider);
        QorInternalLogger.Info(EQorLogTag.Configs, "fallback to local");
        var local = await QorConfigsLocal<T>.AsyncLoad();
        if (local != null)
            return local;

        QorInternalLogger.Info(EQorLogTag.Configs, "fallback to baked");
        return await QorConfigsBaked<T>.AsyncLoadBaked();
    }

    private static void StartBackgroundFetch(QorConfigsProvider<T> provider)
    {
        // Not awaited, so loading finishes without waiting for the network.
        QorPlatform.Forget(provider.AsyncBackgroundFetch());
    }
}
