using Engine.Platform;
using Qor.Services.Logging;

namespace Qor.Services.Configs;

/// <summary>The local copy: the exact bytes of the last remote document that was applied.</summary>
public static class QorConfigsLocal<T>
    where T : QorConfigBase
{
    /// <summary>The copy, or null when there is no usable one.</summary>
    public static async Task<T?> AsyncLoad()
    {
        QorInternalLogger.Info(EQorLogTag.Configs, "[local] start loading..");
        try
        {
            var path = QorConfigsPaths.LocalJsonPath;
            if (!File.Exists(path))
            {
                QorInternalLogger.Info(EQorLogTag.Configs, "[local] file does not exist");
                return null;
            }

            var config = QorConfigsParser<T>.Parse(await File.ReadAllBytesAsync(path));
            if (config != null)
                QorInternalLogger.Info(EQorLogTag.Configs, "[local] loaded");
            return config;
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Configs, "[local] config rejected: " + e.Message, e);
            return null;
        }
    }

    /// <summary>Replaces the copy; never fails, a failure is logged.</summary>
    public static Task AsyncSave(byte[] jsonBytes)
    {
        QorInternalLogger.Info(EQorLogTag.Configs, "[local] start saving..");
        try
        {
            AtomicFile.WriteAllBytes(QorConfigsPaths.LocalJsonPath, jsonBytes);
            QorInternalLogger.Info(EQorLogTag.Configs, "[local] saved");
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Configs, "[local] save failed", e);
        }

        return Task.CompletedTask;
    }
}
