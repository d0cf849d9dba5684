/*
 * Checks the decisions QorSavesManager takes on top of the saver: whether the game is new, whether
 * saves were lost, when a model is migrated, and when a fresh one is made. A manager from
 * NewManager has its own saver over the shared folder, so writing with one and loading with
 * another imitates a relaunch. The Load helper turns the out parameters into a tuple that can be
 * compared at once. Messages are read from a capture of the toolkit's log, and the saver's folder
 * is inspected directly for files put aside.
 */
using Qor.Services.Logging;
using Qor.Services.Saves;
using Toolkit.Tests.Logging;

namespace Toolkit.Tests.Saves;

public sealed class QorSavesManagerTests : IDisposable
{
    private readonly SaveDir _dir = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Nothing passes between two managers but the files and the preferences, as between two
    /// launches.
    /// </summary>
    private TestSavesManager NewManager() => new(_dir.NewSaver());

    private (TestModel Model, bool IsNewGame, bool IsSavesLost, ELoadResult Result) Load(TestSavesManager manager, bool isSavesOn = true)
    {
        var model = manager.Load(isSavesOn, out var isNewGame, out var isSavesLost, out var result);
        return (model, isNewGame, isSavesLost, result);
    }

    /// <summary>
    /// Keeps the info messages tagged "qor-Saves", in the order they were logged.
    /// </summary>
    private List<string> SavesInfos() => _log.Entries.Where(e => e.Tag == "qor-Saves" && e.Lvl == EQorLogLvl.Info).Select(e => e.Msg).ToList();

    [Fact]
    public void Saves_off_touches_no_file_and_never_writes()
    {
        // Written past the manager, so there is a real save on disk that the run with saves off
        // must neither read nor replace.
        _dir.Saver.SaveMain(TestModel.Sample(attempts: 9));
        var before = File.ReadAllBytes(_dir.MainPath);
        var manager = NewManager();

        var (model, isNew, isLost, result) = Load(manager, isSavesOn: false);
        manager.Save(model);
        manager.SaveBackup(model);

        // With saves off the game is new but not lost, although a save file exists.
        Assert.Equal((true, false, ELoadResult.NoSaves), (isNew, isLost, result));
        Assert.Equal("1.0.0", model.ModelVer);
        Assert.NotNull(model.Game!.Loc);
        Assert.Equal(before, File.ReadAllBytes(_dir.MainPath));
        Assert.False(File.Exists(_dir.BackupPath));
        Assert.Contains("new model created, ver: 1.0.0", SavesInfos());
    }

    [Fact]
    public void Saves_off_load_creates_no_folder()
    {
        Load(NewManager(), isSavesOn: false);

        Assert.False(Directory.Exists(_dir.Folder));
    }

    [Fact]
    public void First_launch_starts_a_new_game()
    {
        var (model, isNew, isLost, result) = Load(NewManager());

        Assert.Equal((true, false, ELoadResult.NoSaves), (isNew, isLost, result));
        // A newly created model goes through FixNulls once, just as a loaded one does.
        Assert.Equal(1, model.FixNullsCalls);
        Assert.Contains("new model created, ver: 1.0.0", SavesInfos());
    }

    [Fact]
    public void A_current_main_file_loads_without_migration()
    {
        var stored = TestModel.Sample(attempts: 4);
        // Loc is stored as null so that the load has something for FixNulls to repair.
        stored.Game!.Loc = null;
        NewManager().Save(stored);
        var manager = NewManager();

        var (model, isNew, isLost, result) = Load(manager);

        Assert.Equal((false, false, ELoadResult.MainLoaded), (isNew, isLost, result));
        // The stored version equals the current one, so Migrate is not asked at all.
        Assert.Empty(manager.MigrateCalls);
        Assert.Equal(1, model.FixNullsCalls);
        Assert.NotNull(model.Game!.Loc); // repaired by FixNulls
        Assert.Equal("ünïcode ✓", model.Game.Name);
    }

    [Fact]
    public void A_newer_backup_that_loads_still_counts_as_lost()
    {
        var writer = NewManager();
        writer.Save(TestModel.Sample(attempts: 1));
        writer.SaveBackup(TestModel.Sample(attempts: 2));
        _dir.SetTimes(DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);

        var (model, isNew, isLost, result) = Load(NewManager());

        // The game goes on, so it is not new, but the lost flag is set because main was not the
        // file loaded.
        Assert.Equal((false, true, ELoadResult.BackupNewerLoaded), (isNew, isLost, result));
        Assert.Equal(2, model.Game!.Loc!.Attempts);
        Assert.Contains(_log.Entries, e => e.Lvl == EQorLogLvl.Err && e.Tag == "qor-Saves" && e.Msg.StartsWith("load; BackupNewerLoaded; "));
    }

    [Fact]
    public void Files_gone_after_saves_existed_is_lost_and_new()
    {
        NewManager().Save(TestModel.Sample());
        File.Delete(_dir.MainPath);

        var (_, isNew, isLost, result) = Load(NewManager());

        // Here both flags are set: nothing could be loaded, and the preferences still say that a
        // save was once written.
        Assert.Equal((true, true, ELoadResult.MainFailedBackupFailed), (isNew, isLost, result));
    }

    [Fact]
    public void A_model_of_another_version_that_cannot_migrate_starts_anew_and_keeps_the_old_file()
    {
        var old = TestModel.Sample();
        old.ModelVer = "2.0.0";
        NewManager().Save(old);
        var oldBytes = File.ReadAllBytes(_dir.MainPath);
        var manager = NewManager();

        var (model, isNew, isLost, result) = Load(manager);
        manager.Save(model);

        // The result stays MainLoaded because the file itself was read without trouble; it is the
        // refused migration that makes the game new.
        Assert.Equal((true, false, ELoadResult.MainLoaded), (isNew, isLost, result));
        Assert.Equal(["2.0.0"], manager.MigrateCalls);
        Assert.Equal("1.0.0", model.ModelVer);
        Assert.Null(model.Game!.Name);
        Assert.Equal(["migrate from 2.0.0 to 1.0.0", "migrated to null, new model created, ver: 1.0.0"],
            SavesInfos().Where(m => m.StartsWith("migrate")).ToList());
        // The save above would have overwritten a file whose model was given up, so its exact
        // bytes are first kept under another name.
        Assert.Equal(oldBytes, File.ReadAllBytes(Assert.Single(_dir.KeptAside())));
    }

    [Fact]
    public void A_model_without_version_is_offered_to_migrate_with_none()
    {
        var old = TestModel.Sample(attempts: 6);
        old.ModelVer = null;
        NewManager().Save(old);
        var manager = NewManager();
        // Hands the model back unchanged, so the migration succeeds whatever the previous version
        // is.
        manager.Rule = (m, _) => m;

        var (model, isNew, _, _) = Load(manager);

        Assert.Equal([null], manager.MigrateCalls);
        // The two spaces are intended: a null version prints as nothing between "from" and "to".
        Assert.Contains("migrate from  to 1.0.0", SavesInfos());
        Assert.False(isNew);
        Assert.Equal(6, model.Game!.Loc!.Attempts);
        // The rule left the version null, so the manager stamps the current one after migrating.
        Assert.Equal("1.0.0", model.ModelVer);
        Assert.Empty(_dir.KeptAside());
    }

    [Fact]
    public void Corrupt_main_loads_the_backup_and_the_corrupt_bytes_are_kept_aside()
    {
        var first = NewManager();
        first.SaveBackup(TestModel.Sample(attempts: 11));
        first.Save(TestModel.Sample(attempts: 12));
        // Cutting the last five bytes leaves a file that starts correctly but can no longer be
        // decoded.
        var corrupt = File.ReadAllBytes(_dir.MainPath)[..^5];
        File.WriteAllBytes(_dir.MainPath, corrupt);
        var manager = NewManager();

        var (model, isNew, isLost, result) = Load(manager);
        // The backup held 11, so the model saved next and reloaded below carries 12.
        model.Game!.Loc!.Attempts++;
        manager.Save(model);

        Assert.Equal((false, true, ELoadResult.MainFailedBackupLoaded), (isNew, isLost, result));
        Assert.Equal(corrupt, File.ReadAllBytes(Assert.Single(_dir.KeptAside())));
        Assert.Contains(_log.Entries, e => e.Lvl == EQorLogLvl.Err && e.Msg.StartsWith("kept unreadable save aside: save.bdt"));
        // After one good save the next launch loads main again, so the failure does not carry
        // over.
        var (reloaded, _, _, again) = Load(NewManager());
        Assert.Equal((ELoadResult.MainLoaded, 12), (again, reloaded.Game!.Loc!.Attempts));
    }
}
