/*
 * Puts a fixed file name, patches and log events on top of PlixSaveLoad, which does the file work.
 * That object holds a single current target, and TryLoadRaw and IsSaveExist can move it to another
 * file, so each operation on the target sets it again first. Load picks a file, reports the result
 * and then patches the model in memory. File failures while loading or saving come back as results
 * and log lines, while a bad file name or a throwing patch reaches the caller as an exception.
 */
using Qor.Services.Prefs;

namespace Qor.Services.Saves;

/// <summary>
/// Keeps one model in a main and a backup file in the folder "saves", and reports every load and save
/// as one line through <see cref="EvLogInfo"/> or <see cref="EvLogError"/>.
/// </summary>
public sealed class PlixSaver
{
    public const string SAVE_FILE_NAME = "save.bdt";

    private readonly PlixSaveLoad _saveLoad;
    private readonly PlixPatcher _patcher = new();

    /// <summary>Saves under the app's files directory.</summary>
    public PlixSaver()
        : this(PlixSavesHelper.GetPath(), QorDb.Store)
    {
    }

    public PlixSaver(string baseDirPath, IQorPrefsStore prefs)
    {
        // The lambda reads the event when a line arrives, so handlers subscribed after
        // construction still receive it.
        _saveLoad = new PlixSaveLoad(baseDirPath, prefs, line => EvLogError?.Invoke(line));
    }

    public event Action<string>? EvLogInfo;

    public event Action<string>? EvLogError;

    public string MainFilePath
    {
        get
        {
            // Reading this property retargets the file layer and creates the folder if it is
            // missing.
            _saveLoad.SetTarget(null, null, SAVE_FILE_NAME);
            return _saveLoad.CurrMainFilePath;
        }
    }

    public string BackupFilePath
    {
        get
        {
            _saveLoad.SetTarget(null, null, SAVE_FILE_NAME);
            return _saveLoad.CurrBackupFilePath;
        }
    }

    public ELoadResult Load<T>(out T? model, out string loadLog)
        where T : IPlixSaveModel, new()
    {
        _saveLoad.SetTarget(null, null, SAVE_FILE_NAME);
        var result = _saveLoad.TryLoad(out model, out loadLog);
        // A model recovered from the backup is still reported as an error: BackupNewerLoaded goes
        // to EvLogError although a model is returned.
        Report(result is ELoadResult.MainLoaded or ELoadResult.NoSaves, string.Format("load; {0}; {1}", result, loadLog));

        if (model is not null)
        {
            // Patches change just the loaded object; the files keep the old data until the next
            // save.
            _patcher.ApplyPatches(model, out var patchLog);
            loadLog += "\npatch; " + patchLog;
            EvLogInfo?.Invoke("patch; " + patchLog);
        }

        return result;
    }

    /// <summary>Before the next write over them, the save files are copied aside: their data was not taken.</summary>
    public void KeepFilesAsideBeforeOverwrite()
    {
        _saveLoad.SetTarget(null, null, SAVE_FILE_NAME);
        // This only marks the files that exist now. The copy is made when each one is next saved,
        // and another load of the same target clears the marks first.
        _saveLoad.KeepCurrentFilesAsideBeforeOverwrite();
    }

    public void SaveMain<T>(T model)
        where T : IPlixSaveModel
    {
        _saveLoad.SetTarget(null, null, SAVE_FILE_NAME);
        // Success also sets the "save created" flag in the prefs, so if both files later vanish,
        // Load gives MainFailedBackupFailed instead of NoSaves.
        var isOk = _saveLoad.TrySaveMain(model, out var log);
        Report(isOk, "save main; " + log);
    }

    public void SaveBackup<T>(T model)
        where T : IPlixSaveModel
    {
        _saveLoad.SetTarget(null, null, SAVE_FILE_NAME);
        var isOk = _saveLoad.TrySaveBackup(model, out var log);
        Report(isOk, "save backup; " + log);
    }

    /// <summary>The same file choice for any plain folder and file name, without patches.</summary>
    public T? TryLoadRaw<T>(string? folderName, string? subFolderName, string fileName)
        where T : IPlixSaveModel, new()
    {
        // A null folder means "saves" and a null subfolder means none. The outcome below goes to
        // the info event even when loading failed.
        _saveLoad.SetTarget(folderName, subFolderName, fileName);
        var result = _saveLoad.TryLoad<T>(out var model, out var log);
        EvLogInfo?.Invoke(string.Format("load raw; {0}; {1}", result, log));
        return model;
    }

    public bool IsSaveExist(string? folderName, string? subFolderName, string fileName)
    {
        _saveLoad.SetTarget(folderName, subFolderName, fileName);
        // Either file is enough, and its content is not checked, so a damaged save counts as
        // existing.
        return _saveLoad.IsMainExist() || _saveLoad.IsBackupExist();
    }

    public void AddPatch(string name, Func<IPlixSaveModel, bool> func) => _patcher.AddPatch(name, func);

    public bool TryGetAvailableSpaceMbOnDisk(out float mb, out string error)
    {
        try
        {
            mb = PlixSavesHelper.GetSpaceMb(_saveLoad.BaseDirPath);
            error = "";
            return true;
        }
        catch (Exception e)
        {
            mb = 0;
            error = e.Message + "; " + e.StackTrace;
            return false;
        }
    }

    private void Report(bool isOk, string line)
    {
        if (isOk)
        {
            EvLogInfo?.Invoke(line);
        }
        else
        {
            EvLogError?.Invoke(line);
        }
    }
}
