namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class QorSavesSettingsField
    {
        /// <summary>Off: the preferences store is switched off and no save is loaded.</summary>
        public bool IsSavesOn;
        public bool IsBackupsOn = true;

        /// <summary>Seconds of game time between backups; below 30 the backup loop refuses to run.</summary>
        public float BackupInterval = 60;
    }
}
