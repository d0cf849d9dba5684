namespace Qor.Services.Saves;

/// <summary>How the save files were read.</summary>
public enum ELoadResult
{
    MainLoaded = 0,
    BackupNewerLoaded = 1,
    BackupNewerFailedMainLoaded = 2,
    MainFailedBackupLoaded = 3,
    MainFailedBackupFailed = 4,
    NoSaves = 5,
}
