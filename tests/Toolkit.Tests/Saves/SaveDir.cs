/*
 * Gives a save test its own uniquely named folder under the system temp path, with one in-memory
 * preferences store and two log lists that its savers share. The constructor makes the folder
 * before the first saver; NewSaver puts another saver over the same folder and store, so saved
 * state carries over as it would to a relaunch. Dispose deletes the whole tree and lets an
 * IOException pass, so a file still held open does not fail the test.
 */
using Qor.Services.Prefs;
using Qor.Services.Saves;

namespace Toolkit.Tests.Saves;

/// <summary>A temp files directory with its own preferences and a saver whose log lines are recorded.</summary>
internal sealed class SaveDir : IDisposable
{
    public SaveDir()
    {
        Root = Path.Combine(Path.GetTempPath(), "qor-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Saver = NewSaver();
    }

    public string Root { get; }

    public QorMemoryPrefsStore Prefs { get; } = new();

    public PlixSaver Saver { get; private set; }

    public List<string> Infos { get; } = [];

    public List<string> Errors { get; } = [];

    public string Folder => Path.Combine(Root, "saves");

    public string MainPath => Path.Combine(Folder, "save.bdt");

    public string BackupPath => Path.Combine(Folder, "b_save.bdt");

    /// <summary>A new saver over the same folder, as at the next launch.</summary>
    public PlixSaver NewSaver()
    {
        Saver = new PlixSaver(Root, Prefs);
        // The lists belong to the directory and not to the saver, so lines logged by earlier
        // savers are still in them after a relaunch.
        Saver.EvLogInfo += Infos.Add;
        Saver.EvLogError += Errors.Add;
        return Saver;
    }

    /// <summary>
    /// Sorted because GetFiles promises no order; before the saves folder exists the result is
    /// empty instead of an exception.
    /// </summary>
    public string[] KeptAside() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "*" + PlixSaveLoad.KEPT_ASIDE_MARK + "*").Order().ToArray()
            : [];

    public void SetTimes(DateTime mainUtc, DateTime backupUtc)
    {
        File.SetLastWriteTimeUtc(MainPath, mainUtc);
        File.SetLastWriteTimeUtc(BackupPath, backupUtc);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
