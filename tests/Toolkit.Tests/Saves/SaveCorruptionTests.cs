/*
 * Damages save files in several ways and checks that loading reports a failure, falls back to the
 * other file, and that the next write does not destroy the damaged bytes. Damage builds the broken
 * contents from a good file, and the theories run each kind through a main-only and a both-files
 * scenario. Putting a file aside happens at the save that would overwrite it, not at the load, so
 * these tests load and save with the same saver. Others feed the decoder truncated and random data
 * directly, or place leftover temp files and an unusable folder in the saver's way.
 */
using System.Buffers.Binary;
using Qor;
using Qor.Services.Saves;

namespace Toolkit.Tests.Saves;

/// <summary>Damaged files never crash a load, fall back as the file choice says, and survive the next write.</summary>
public sealed class SaveCorruptionTests : IDisposable
{
    private readonly SaveDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each name has to match a case in Damage, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages => ["empty", "truncated", "random", "newer format", "flipped byte", "padded", "newer model layout"];

    /// <summary>
    /// Returns new bytes and leaves the good array untouched, since the cases that edit bytes work
    /// on a clone.
    /// </summary>
    private static byte[] Damage(string kind, byte[] good)
    {
        switch (kind)
        {
            case "empty":
                return [];
            case "truncated":
                return good[..(good.Length / 2)];
            case "random":
                // A fixed seed gives the same bytes on every run, so a failure can be repeated.
                var random = new byte[good.Length];
                new Random(42).NextBytes(random);
                return random;
            case "newer format":
                var newer = (byte[])good.Clone();
                // The version is a 16-bit little-endian number at offset 4; one above the current
                // version must be refused, not read as if known.
                BinaryPrimitives.WriteUInt16LittleEndian(newer.AsSpan(4), PlixSaveFormat.Version + 1);
                return newer;
            case "flipped byte":
                var flipped = (byte[])good.Clone();
                // Toggles a single bit of byte 20, the smallest damage there is, and it must still
                // be noticed.
                flipped[20] ^= 0x40;
                return flipped;
            case "padded":
                // The good file is whole here and followed by one extra byte, so leftover data
                // alone has to make it fail.
                return [.. good, 0];
            case "newer model layout":
                // A later game wrote an extra field after the ones this model knows.
                return PlixSaveFormat.Encode(new ExtendedModel());
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_main_falls_back_to_the_backup_and_is_kept_aside_before_the_next_save(string kind)
    {
        _dir.Saver.SaveBackup(TestModel.Sample(attempts: 7));
        _dir.Saver.SaveMain(TestModel.Sample(attempts: 8));
        var corrupt = Damage(kind, File.ReadAllBytes(_dir.MainPath));
        File.WriteAllBytes(_dir.MainPath, corrupt);
        // Main is made a minute newer, so it is the first file tried and the backup is a true
        // fallback.
        _dir.SetTimes(DateTime.UtcNow, DateTime.UtcNow.AddMinutes(-1));

        var saver = _dir.NewSaver();
        var result = saver.Load<TestModel>(out var model, out var log);

        Assert.Equal(ELoadResult.MainFailedBackupLoaded, result);
        Assert.Equal(7, model!.Game!.Loc!.Attempts);
        Assert.StartsWith("main; fail: ", log);
        // The load only notes the failure; nothing is put aside until a save is about to replace
        // the file.
        Assert.Empty(_dir.KeptAside());

        saver.SaveMain(model);

        var aside = Assert.Single(_dir.KeptAside());
        Assert.Equal(corrupt, File.ReadAllBytes(aside));
        Assert.Contains(_dir.Errors, e => e.StartsWith("kept unreadable save aside: save.bdt -> save.bdt.unreadable-"));
        // The new main is readable again, and a relaunch picks it.
        Assert.Equal(ELoadResult.MainLoaded, _dir.NewSaver().Load<TestModel>(out _, out _));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Both_files_damaged_is_saves_lost_and_both_survive_the_next_writes(string kind)
    {
        // Writing good files first also records that a save exists, which makes the double failure
        // below count as lost saves and not as a first launch.
        _dir.Saver.SaveMain(TestModel.Sample());
        _dir.Saver.SaveBackup(TestModel.Sample());
        var mainBytes = Damage(kind, File.ReadAllBytes(_dir.MainPath));
        var backupBytes = Damage(kind, File.ReadAllBytes(_dir.BackupPath));
        File.WriteAllBytes(_dir.MainPath, mainBytes);
        File.WriteAllBytes(_dir.BackupPath, backupBytes);

        var saver = _dir.NewSaver();
        Assert.Equal(ELoadResult.MainFailedBackupFailed, saver.Load<TestModel>(out var model, out _));
        Assert.Null(model);

        saver.SaveBackup(TestModel.Sample());
        saver.SaveMain(TestModel.Sample());
        saver.SaveMain(TestModel.Sample()); // a second overwrite keeps nothing more

        var aside = _dir.KeptAside();
        // Three writes leave two copies, one for each damaged file.
        Assert.Equal(2, aside.Length);
        // The kept copy begins with the name of the file it came from, so "b_" marks the backup
        // and "save.bdt" the main file.
        Assert.Equal(backupBytes, File.ReadAllBytes(aside.Single(p => Path.GetFileName(p).StartsWith("b_"))));
        Assert.Equal(mainBytes, File.ReadAllBytes(aside.Single(p => Path.GetFileName(p).StartsWith("save.bdt"))));
    }

    [Fact]
    public void Reading_another_target_keeps_the_pending_copy_of_a_failed_main()
    {
        Directory.CreateDirectory(_dir.Folder);
        File.WriteAllBytes(_dir.MainPath, [9, 9, 9]);
        _dir.Saver.Load<TestModel>(out _, out _);

        // Reading some other file between the failed load and the save must not make the saver
        // forget that main is still to be kept aside.
        _dir.Saver.TryLoadRaw<TestModel>("other", null, "x.bdt");
        _dir.Saver.SaveMain(TestModel.Sample());

        Assert.Equal([9, 9, 9], File.ReadAllBytes(Assert.Single(_dir.KeptAside())));
    }

    [Fact]
    public void Every_truncation_of_a_good_file_fails_cleanly()
    {
        var good = PlixSaveFormat.Encode(TestModel.Sample());
        // Runs from the empty file up to one byte short of the whole; the full length is left out
        // because it decodes.
        for (var len = 0; len < good.Length; len++)
        {
            Assert.Throws<PlixSaveFormatException>(() => PlixSaveFormat.Decode<TestModel>(good.AsMemory(0, len)));
        }
    }

    [Fact]
    public void Random_payloads_with_a_valid_frame_never_escape_as_other_exceptions()
    {
        // Valid header and checksum around random bytes exercise the field reader itself.
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            // The upper bound is exclusive, so payloads are 0 to 63 bytes long and the empty one
            // can occur.
            var payload = new byte[random.Next(0, 64)];
            random.NextBytes(payload);
            var bytes = PlixSaveFormat.Encode(new RawModel(payload));
            var ex = Record.Exception(() => PlixSaveFormat.Decode<TestModel>(bytes));
            // Random bytes may happen to form a readable model, so no exception is accepted too.
            // Any other exception type fails the test and is shown in full.
            Assert.True(ex is null or PlixSaveFormatException, ex?.ToString());
        }
    }

    [Fact]
    public void A_leftover_temp_file_from_a_crashed_write_changes_nothing()
    {
        _dir.Saver.SaveMain(TestModel.Sample(attempts: 4));
        File.WriteAllBytes(_dir.MainPath + ".tmp", [1, 2]);

        Assert.Equal(ELoadResult.MainLoaded, _dir.NewSaver().Load<TestModel>(out var model, out _));
        Assert.Equal(4, model!.Game!.Loc!.Attempts);

        // A write must also succeed while the leftover is lying there.
        _dir.Saver.SaveMain(TestModel.Sample(attempts: 5));
        Assert.Equal(ELoadResult.MainLoaded, _dir.NewSaver().Load<TestModel>(out model, out _));
        Assert.Equal(5, model!.Game!.Loc!.Attempts);
    }

    [Fact]
    public void Temp_files_of_writes_cut_short_are_removed_at_load_and_no_other_file_is()
    {
        _dir.Saver.SaveMain(TestModel.Sample(attempts: 4));
        // A name counts as a leftover when it is a dot, the save or backup file name, a GUID of 32
        // hex digits and ".tmp".
        string[] stale = [".save.bdt." + Guid.NewGuid().ToString("N") + ".tmp", ".b_save.bdt." + Guid.NewGuid().ToString("N") + ".tmp"];
        // Each of these misses one part of that pattern: no leading dot and no GUID, a word in
        // place of the GUID, or the name of a file that is not a save of this saver.
        string[] foreign = ["save.bdt.tmp", ".save.bdt.notours.tmp", ".other.bdt." + Guid.NewGuid().ToString("N") + ".tmp"];
        foreach (var name in stale.Concat(foreign))
        {
            File.WriteAllBytes(Path.Combine(_dir.Folder, name), [1, 2]);
        }

        Assert.Equal(ELoadResult.MainLoaded, _dir.NewSaver().Load<TestModel>(out var model, out _));

        Assert.Equal(4, model!.Game!.Loc!.Attempts);
        // Compares the whole sorted listing, so both a leftover that stays and a foreign file that
        // vanishes would fail.
        Assert.Equal(foreign.Append("save.bdt").Order(), Directory.GetFiles(_dir.Folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_where_the_saves_folder_should_be_refuses_loads_and_saves_with_a_logged_reason(bool hadSaves)
    {
        // A file takes the folder's path, so the folder cannot be created and each operation has
        // to cope without it.
        File.WriteAllText(_dir.Folder, "not a folder");
        // The flag is set by hand because no save can succeed here. It alone decides the result: 0
        // gives NoSaves, 1 gives MainFailedBackupFailed.
        _dir.Prefs.SetInt(PlixSaveLoad.PP_SAVE_FILE_CREATED, hadSaves ? 1 : 0);
        var saver = _dir.NewSaver();

        var result = saver.Load<TestModel>(out var model, out var log);
        saver.SaveMain(TestModel.Sample());
        saver.SaveBackup(TestModel.Sample());

        Assert.Null(model);
        Assert.Equal(hadSaves ? ELoadResult.MainFailedBackupFailed : ELoadResult.NoSaves, result);
        Assert.Contains("folder unusable", log);
        Assert.Contains(_dir.Errors, e => e.StartsWith("save main; fail: ", StringComparison.Ordinal));
        Assert.Contains(_dir.Errors, e => e.StartsWith("save backup; fail: ", StringComparison.Ordinal));
        // The file in the way must be neither deleted nor overwritten to make room for the folder.
        Assert.Equal("not a folder", File.ReadAllText(_dir.Folder));
        Assert.False(saver.IsSaveExist(null, null, PlixSaver.SAVE_FILE_NAME));
    }

    /// <summary>
    /// Writes the sample's fields and then one more integer. The frame is valid, so decoding it as
    /// TestModel fails only because data is left after the last known field. It is encoded and
    /// never read back, hence the throwing Read.
    /// </summary>
    private sealed class ExtendedModel : IPlixSaveModel
    {
        public void Write(PlixSaveWriter writer)
        {
            TestModel.Sample().Write(writer);
            writer.WriteInt(123);
        }

        public void Read(PlixSaveReader reader) => throw new NotSupportedException();
    }

    /// <summary>Writes arbitrary bytes as its payload.</summary>
    private sealed class RawModel(byte[] payload) : IPlixSaveModel
    {
        /// <summary>
        /// The primary constructor takes the payload, so a parameterless one has to be declared
        /// explicitly and must chain to it.
        /// </summary>
        public RawModel()
            : this([])
        {
        }

        public void Write(PlixSaveWriter writer)
        {
            // No length is written ahead of the bytes, so the model reader meets the random data
            // from its very first field.
            foreach (var b in payload)
            {
                writer.WriteByte(b);
            }
        }

        public void Read(PlixSaveReader reader) => throw new NotSupportedException();
    }
}
