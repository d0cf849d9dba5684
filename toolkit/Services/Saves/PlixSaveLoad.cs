using Engine.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Saves;

/// <summary>
/// The file layer: picks the newer good one of the main and backup file, writes atomically, and never
/// overwrites a file that failed to load without first keeping a copy of it aside.
/// </summary>
public sealed class PlixSaveLoad
{
    public const string PP_SAVE_FILE_CREATED = "SaveFileCreated";
    public const string SAVES_FOLDER_NAME = "saves";
    public const string BACKUP_PREFIX = "b_";
    public const string KEPT_ASIDE_MARK = KeepAside.Mark;

    private readonly string _baseDirPath;
    private readonly IQorPrefsStore _prefs;
    private readonly Action<string> _logError;

    // Files whose bytes were not taken into the game; each is copied aside before its first overwrite.
    private readonly HashSet<string> _toKeepAside = [];
    private string _currMainFilePath = "";
    private string _currBackupFilePath = "";
    private string? _folderProblem;

    public PlixSaveLoad(string baseDirPath, IQorPrefsStore prefs, Action<string> logError)
    {
        _baseDirPath = Path.GetFullPath(baseDirPath);
        _prefs = prefs;
        _logError = logError;
    }

    public string BaseDirPath => _baseDirPath;

    public string CurrMainFilePath => _currMainFilePath;

    public string CurrBackupFilePath => _currBackupFilePath;

    public bool ShouldAnySaveExist => _prefs.GetInt(PP_SAVE_FILE_CREATED, 0) == 1;

    /// <summary>Points at a folder and file, creating the folder; names must be plain names, not paths.
    /// A folder that cannot be made is remembered: loads then find nothing and say why, saves fail.</summary>
    public void SetTarget(string? folderName, string? subFolderName, string fileName)
    {
        var dir = _baseDirPath + "/" + CheckName(folderName ?? SAVES_FOLDER_NAME, allowEmpty: true);
        if (subFolderName is not null)
        {
            dir = dir + "/" + CheckName(subFolderName, allowEmpty: true);
        }

        CheckName(fileName, allowEmpty: false);
        _currMainFilePath = dir + "/" + fileName;
        _currBackupFilePath = dir + "/" + BACKUP_PREFIX + fileName;
        _folderProblem = TryCreateFolder(dir);
    }

    public bool IsMainExist() => File.Exists(_currMainFilePath);

    public bool IsBackupExist() => File.Exists(_currBackupFilePath);

    /// <summary>Strictly later write time; equal times leave the main file first.</summary>
    public bool IsBackupNewer() => File.GetLastWriteTimeUtc(_currBackupFilePath) > File.GetLastWriteTimeUtc(_currMainFilePath);

    public ELoadResult TryLoad<T>(out T? model, out string log)
        where T : IPlixSaveModel, new()
    {
        log = "";
        model = default;
        // Only this target's marks are renewed; another target's pending copies stay pending.
        _toKeepAside.Remove(_currMainFilePath);
        _toKeepAside.Remove(_currBackupFilePath);
        if (_folderProblem is not null)
        {
            log += "folder unusable: " + _folderProblem + "; ";
        }

        AtomicFile.RemoveStaleTemps(_currMainFilePath);
        AtomicFile.RemoveStaleTemps(_currBackupFilePath);
        var isMain = IsMainExist();
        var isBackup = IsBackupExist();

        if (isMain && isBackup && IsBackupNewer())
        {
            log += "backup newer; ";
            if (TryLoadFile(_currBackupFilePath, out model, ref log))
            {
                return ELoadResult.BackupNewerLoaded;
            }

            log += "main; ";
            if (TryLoadFile(_currMainFilePath, out model, ref log))
            {
                return ELoadResult.BackupNewerFailedMainLoaded;
            }
        }
        else if (isMain)
        {
            log += "main; ";
            if (TryLoadFile(_currMainFilePath, out model, ref log))
            {
                return ELoadResult.MainLoaded;
            }

            if (isBackup)
            {
                log += "backup; ";
                if (TryLoadFile(_currBackupFilePath, out model, ref log))
                {
                    return ELoadResult.MainFailedBackupLoaded;
                }
            }
            else
            {
                log += "no backup; ";
            }
        }
        else if (isBackup)
        {
            log += "no main; backup; ";
            if (TryLoadFile(_currBackupFilePath, out model, ref log))
            {
                return ELoadResult.MainFailedBackupLoaded;
            }
        }
        else
        {
            log += "no main; no backup; ";
        }

        if (ShouldAnySaveExist)
        {
            log += "saves lost";
            return ELoadResult.MainFailedBackupFailed;
        }

        return ELoadResult.NoSaves;
    }

    public bool TryLoadFile<T>(string filePath, out T? model, ref string log)
        where T : IPlixSaveModel, new()
    {
        try
        {
            model = PlixSaveFormat.Decode<T>(File.ReadAllBytes(filePath));
            if (model is null)
            {
                log += "null; ";
                _toKeepAside.Add(filePath);
                return false;
            }

            log += "success; ";
            return true;
        }
        catch (Exception e)
        {
            model = default;
            log += "fail: " + e.Message + "; ";
            if (File.Exists(filePath))
            {
                _toKeepAside.Add(filePath);
            }

            return false;
        }
    }

    /// <summary>The current target's files hold data the game did not take (say, a model it could not migrate).</summary>
    public void KeepCurrentFilesAsideBeforeOverwrite()
    {
        foreach (var path in new[] { _currMainFilePath, _currBackupFilePath })
        {
            if (File.Exists(path))
            {
                _toKeepAside.Add(path);
            }
        }
    }

    public bool TrySaveMain<T>(T model, out string log)
        where T : IPlixSaveModel => TrySaveWithFlag(_currMainFilePath, model, out log);

    public bool TrySaveBackup<T>(T model, out string log)
        where T : IPlixSaveModel => TrySaveWithFlag(_currBackupFilePath, model, out log);

    public bool TrySaveFile<T>(string filePath, T model, out string log)
        where T : IPlixSaveModel
    {
        try
        {
            var bytes = PlixSaveFormat.Encode(model);
            KeepAsideIfPending(filePath);
            AtomicFile.WriteAllBytes(filePath, bytes);
            log = "success;";
            return true;
        }
        catch (Exception e)
        {
            log = "fail: " + e.Message + ";";
            return false;
        }
    }

    private bool TrySaveWithFlag<T>(string filePath, T model, out string log)
        where T : IPlixSaveModel
    {
        if (!TrySaveFile(filePath, model, out log))
        {
            return false;
        }

        _prefs.SetInt(PP_SAVE_FILE_CREATED, 1);
        return true;
    }

    // A failed copy throws, and the save is then refused rather than destroying the only copy.
    private void KeepAsideIfPending(string filePath)
    {
        if (!_toKeepAside.Contains(filePath) || !File.Exists(filePath))
        {
            return;
        }

        var asidePath = KeepAside.Copy(filePath);
        _toKeepAside.Remove(filePath);
        _logError("kept unreadable save aside: " + Path.GetFileName(filePath) + " -> " + Path.GetFileName(asidePath));
    }

    private static string? TryCreateFolder(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    // An empty folder name leaves the file in the enclosing folder.
    private static string CheckName(string name, bool allowEmpty)
    {
        if (name.Length == 0 ? !allowEmpty : !SafeFileName.IsValid(name))
        {
            throw new ArgumentException("not a plain file or folder name: \"" + name + "\"", nameof(name));
        }

        return name;
    }
}
