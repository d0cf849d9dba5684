using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Startup;

/// <summary>Saving on pause, re-synchronising on resume, and the periodic backups, all once start-up is done.</summary>
public abstract partial class QorStartup
{
    /// <summary>The shortest backup interval accepted, in game seconds.</summary>
    public const float MinBackupInterval = 30f;

    /// <summary>Pause: model to the main save file, timers, preferences flushed. Resume: network time re-synchronised.</summary>
    protected virtual void HandlePause(bool isPause)
    {
        if (!_isStartupDone)
        {
            return;
        }

        if (isPause)
        {
            QorInternalLogger.Info(EQorLogTag.Startup, "start pause..");
            _savesManager?.Save(GetModelForSave());
            _timeManager?.SaveTimers();
            QorDb.ForceSave();
            _analyticsManager?.LogGameActionPause();
            QorInternalLogger.Info(EQorLogTag.Startup, "paused");
        }
        else
        {
            QorInternalLogger.Info(EQorLogTag.Startup, "start resume..");
            _timeManager?.Synchronize();
            _analyticsManager?.LogGameActionResume();
            QorInternalLogger.Info(EQorLogTag.Startup, "resumed");
        }
    }

    /// <summary>Every backup interval of game time: model to the backup file, timers, preferences flushed.</summary>
    protected async Task MakeBackupsOnIntervalAsync()
    {
        var r = GetSavesSettings();
        if (!r.IsBackupsOn)
        {
            return;
        }

        // NaN is refused as well: it would make every wait end at once.
        if (!(r.BackupInterval >= MinBackupInterval))
        {
            throw new QorStartupException("backup interval is too small");
        }

        while (true)
        {
            await QorPlatform.Delay(r.BackupInterval);
            QorInternalLogger.Info(EQorLogTag.Startup, "start backup..");
            _savesManager?.SaveBackup(GetModelForSave());
            _timeManager?.SaveTimers();
            QorDb.ForceSave();
            QorInternalLogger.Info(EQorLogTag.Startup, "backup done");
        }
    }
}
