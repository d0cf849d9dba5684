/*
 * Checks how PlixSaver writes, chooses and reads the main and backup files in a folder supplied by
 * SaveDir. Tests write through one saver, set the files' write times by hand where the choice
 * depends on them, then load and compare three things: the result code, the returned log text, and
 * what went to the info and error lists. A flag in the preferences records that a save was once
 * written, and it separates a first launch from lost saves. A new saver over the same folder and
 * preferences plays the part of a relaunch.
 */
using Qor.Services.Saves;

namespace Toolkit.Tests.Saves;

public sealed class PlixSaverTests : IDisposable
{
    /// <summary>
    /// A fixed base time with whole-second offsets keeps the newer-file choice independent of how
    /// fast the test runs.
    /// </summary>
    private static readonly DateTime _t0 = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly SaveDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Returns the decoder's own message for bad bytes, so expected logs need not repeat its
    /// wording. The throw stands outside the try, so bytes that decode by surprise fail the test
    /// and are not caught as a message.
    /// </summary>
    private static string FailMsg(byte[] bytes)
    {
        try
        {
            PlixSaveFormat.Decode<TestModel>(bytes);
        }
        catch (Exception e)
        {
            return e.Message;
        }

        throw new InvalidOperationException("bytes decoded");
    }

    [Fact]
    public void Round_trip_keeps_every_field_and_missing_parts()
    {
        _dir.Saver.SaveMain(TestModel.Sample());
        _dir.Saver.SaveBackup(new TestModel { ModelVer = null, Game = new TestGame { Name = null } });
        // SetTimes takes the main time first. Main is one second newer here, so it is the file
        // loaded.
        _dir.SetTimes(_t0.AddSeconds(1), _t0);

        var result = _dir.NewSaver().Load<TestModel>(out var main, out _);
        Assert.Equal(ELoadResult.MainLoaded, result);
        Assert.Equal("1.0.0", main!.ModelVer);
        Assert.Equal("ünïcode ✓", main.Game!.Name);
        Assert.Equal(12.5, main.Game.Money);
        Assert.Equal([1, -2, long.MaxValue], main.Game.Scores);
        Assert.Equal((1, 2, 3, true, 1.5f), (main.Game.Loc!.AreaIdx, main.Game.Loc.LocIdx, main.Game.Loc.Attempts, main.Game.Loc.IsWon, main.Game.Loc.Speed));

        // With main gone, the next load has to take the backup, whose nulls must come back as
        // nulls and not as empty values.
        File.Delete(_dir.MainPath);
        _dir.Saver.Load<TestModel>(out var backup, out _);
        Assert.Null(backup!.ModelVer);
        Assert.Null(backup.Game!.Name);
        Assert.Null(backup.Game.Loc);
    }

    [Fact]
    public void First_launch_is_no_saves_reported_as_info()
    {
        var result = _dir.Saver.Load<TestModel>(out var model, out var log);

        Assert.Equal(ELoadResult.NoSaves, result);
        Assert.Null(model);
        Assert.Equal("no main; no backup; ", log);
        Assert.Equal(["load; NoSaves; no main; no backup; "], _dir.Infos);
        Assert.Empty(_dir.Errors);
    }

    [Fact]
    public void Both_files_gone_after_a_save_is_saves_lost()
    {
        _dir.Saver.SaveMain(TestModel.Sample());
        File.Delete(_dir.MainPath);

        // The record that a save existed lives in the preferences and not in the saver, so a new
        // saver still tells lost saves from a first launch.
        var result = _dir.NewSaver().Load<TestModel>(out _, out var log);

        Assert.Equal(ELoadResult.MainFailedBackupFailed, result);
        Assert.Equal("no main; no backup; saves lost", log);
        Assert.Equal("load; MainFailedBackupFailed; no main; no backup; saves lost", Assert.Single(_dir.Errors));
    }

    [Fact]
    public void Equal_write_times_load_the_main_file()
    {
        _dir.Saver.SaveMain(TestModel.Sample(attempts: 1));
        _dir.Saver.SaveBackup(TestModel.Sample(attempts: 2));
        _dir.SetTimes(_t0, _t0);

        Assert.Equal(ELoadResult.MainLoaded, _dir.Saver.Load<TestModel>(out var model, out _));
        // The attempts count tells the files apart: 1 was written to main, 2 to the backup.
        Assert.Equal(1, model!.Game!.Loc!.Attempts);
    }

    [Fact]
    public void Newer_backup_is_loaded_first()
    {
        _dir.Saver.SaveMain(TestModel.Sample(attempts: 1));
        _dir.Saver.SaveBackup(TestModel.Sample(attempts: 2));
        _dir.SetTimes(_t0, _t0.AddSeconds(1));
        // Drops the success entries of the two saves, so the lists below hold only what the load
        // reports.
        _dir.Infos.Clear();

        Assert.Equal(ELoadResult.BackupNewerLoaded, _dir.Saver.Load<TestModel>(out var model, out var log));
        Assert.Equal(2, model!.Game!.Loc!.Attempts);
        // The returned log joins the load part and the patch part with a line break, but they are
        // reported apart: the load part as an error, because main was passed over, and the patch
        // part as info.
        Assert.Equal("backup newer; success; \npatch; done; ", log);
        Assert.Equal("load; BackupNewerLoaded; backup newer; success; ", Assert.Single(_dir.Errors));
        Assert.Equal(["patch; done; "], _dir.Infos);
    }

    [Fact]
    public void Newer_but_unreadable_backup_falls_back_to_main()
    {
        _dir.Saver.SaveMain(TestModel.Sample(attempts: 1));
        var junk = new byte[] { 1, 2, 3 };
        File.WriteAllBytes(_dir.BackupPath, junk);
        _dir.SetTimes(_t0, _t0.AddSeconds(1));

        Assert.Equal(ELoadResult.BackupNewerFailedMainLoaded, _dir.Saver.Load<TestModel>(out var model, out var log));
        Assert.Equal(1, model!.Game!.Loc!.Attempts);
        // The log shows the order of attempts: the newer backup is tried first and fails, then
        // main is read.
        Assert.Equal("backup newer; fail: " + FailMsg(junk) + "; main; success; \npatch; done; ", log);
    }

    [Fact]
    public void Only_the_backup_loads()
    {
        _dir.Saver.SaveBackup(TestModel.Sample());

        Assert.Equal(ELoadResult.MainFailedBackupLoaded, _dir.Saver.Load<TestModel>(out _, out var log));
        Assert.StartsWith("no main; backup; success; ", log);
    }

    [Fact]
    public void Corrupt_main_without_backup_or_earlier_save_is_a_first_launch()
    {
        Directory.CreateDirectory(_dir.Folder);
        var junk = "garbage"u8.ToArray();
        File.WriteAllBytes(_dir.MainPath, junk);

        // The file was put there directly, so no successful save has ever been recorded. An
        // unreadable main then counts as no saves and is reported as info.
        Assert.Equal(ELoadResult.NoSaves, _dir.Saver.Load<TestModel>(out _, out var log));
        Assert.Equal("main; fail: " + FailMsg(junk) + "; no backup; ", log);
        Assert.Single(_dir.Infos);
    }

    [Fact]
    public void A_file_holding_no_model_counts_as_failed()
    {
        Directory.CreateDirectory(_dir.Folder);
        // Encoding null gives a well-formed file that decodes to null, which is logged as "null"
        // and not as "fail".
        File.WriteAllBytes(_dir.MainPath, PlixSaveFormat.Encode<TestModel>(null));

        Assert.Equal(ELoadResult.NoSaves, _dir.Saver.Load<TestModel>(out _, out var log));
        Assert.Equal("main; null; no backup; ", log);
    }

    [Fact]
    public void Only_successful_writes_mark_that_a_save_exists()
    {
        Directory.CreateDirectory(_dir.MainPath); // a folder in the file's place makes the write fail
        _dir.Saver.SaveMain(TestModel.Sample());
        Assert.False(_dir.Prefs.HasKey("SaveFileCreated"));
        Assert.StartsWith("save main; fail: ", Assert.Single(_dir.Errors));
        Assert.EndsWith(";", _dir.Errors[0]);

        // Writing the backup alone is enough to set the flag.
        _dir.Saver.SaveBackup(TestModel.Sample());
        Assert.Equal(1, _dir.Prefs.GetInt("SaveFileCreated", 0));
        Assert.Equal(["save backup; success;"], _dir.Infos);
    }

    [Fact]
    public void Any_operation_creates_the_missing_folder()
    {
        // Even a query that answers false creates the folder on its way.
        Assert.False(_dir.Saver.IsSaveExist(null, null, "save.bdt"));
        Assert.True(Directory.Exists(_dir.Folder));
    }

    /// <summary>
    /// The cases are a parent folder, a separator inside the subfolder name, a path in the file
    /// name and an empty file name. A null folder or subfolder is allowed and means that level is
    /// left out.
    /// </summary>
    [Theory]
    [InlineData("..", null, "save.bdt")]
    [InlineData("saves", "a/b", "save.bdt")]
    [InlineData(null, null, "../save.bdt")]
    [InlineData(null, null, "")]
    public void Names_that_are_paths_are_refused(string? folder, string? sub, string file)
    {
        Assert.Throws<ArgumentException>(() => _dir.Saver.TryLoadRaw<TestModel>(folder, sub, file));
        Assert.False(Directory.Exists(Path.Combine(_dir.Root, "..", "save.bdt")));
    }

    [Fact]
    public void Raw_load_reads_any_plain_target_without_patches()
    {
        // The patch counts its runs, so the 0 checked below proves that a raw load skips patches.
        var patched = 0;
        _dir.Saver.AddPatch("p", _ => ++patched > 0);
        var other = new PlixSaver(_dir.Root, _dir.Prefs);
        other.SaveMain(TestModel.Sample());

        Assert.NotNull(_dir.Saver.TryLoadRaw<TestModel>(null, null, "save.bdt"));
        // A missing file gives null, yet the folders leading to it are created.
        Assert.Null(_dir.Saver.TryLoadRaw<TestModel>("other", "sub", "x.bdt"));
        Assert.Equal(0, patched);
        Assert.True(Directory.Exists(Path.Combine(_dir.Root, "other", "sub")));
    }

    [Fact]
    public void Patches_run_in_order_and_log_the_applied_ones()
    {
        _dir.Saver.SaveMain(TestModel.Sample());
        var order = new List<string>();
        _dir.Saver.AddPatch("a", _ => { order.Add("a"); return true; });
        // Returning false means that the patch ran but changed nothing, so "b" is in the order
        // list and absent from the log.
        _dir.Saver.AddPatch("b", _ => { order.Add("b"); return false; });

        _dir.Saver.Load<TestModel>(out _, out var log);

        Assert.Equal(["a", "b"], order);
        Assert.EndsWith("\npatch; applied a; done; ", log);
        Assert.Contains("patch; applied a; done; ", _dir.Infos);
    }

    [Fact]
    public void Free_space_is_reported()
    {
        Assert.True(_dir.Saver.TryGetAvailableSpaceMbOnDisk(out var mb, out var error));
        Assert.True(mb > 0);
        Assert.Equal("", error);
    }
}
