/*
 * Reads and parses the baked JSON, throwing instead of returning null because QorConfigs has no
 * source left to try after it.
 */
using Qor.Services.Logging;

namespace Qor.Services.Configs;

/// <summary>The built-in configuration resource that ships with the application: the last resort.</summary>
public static class QorConfigsBaked<T>
    where T : QorConfigBase
{
    public static async Task<T> AsyncLoadBaked()
    {
        QorInternalLogger.Info(EQorLogTag.Configs, "[baked] start loading..");
        // A missing resource and a document that parses to null raise different errors, which
        // tells the two failures apart.
        var bytes = await QorTextResources.LoadAsync(QorConfigsPaths.BakedJsonResPath) ?? throw QorErrors.General("no baked config");
        var config = QorConfigsParser<T>.Parse(bytes) ?? throw QorErrors.General("config is null");
        QorInternalLogger.Info(EQorLogTag.Configs, "[baked] loaded");
        return config;
    }
}
