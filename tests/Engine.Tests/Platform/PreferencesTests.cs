/*
 * Checks the key-value store for player preferences: exact round trips, when it writes, and what
 * it does with damaged files, leftovers and failed saves. Values live in memory until a save or
 * the closing of the application writes them to one JSON file. Most tests set values through the
 * engine's own store, then load the same file into a second store, which can know only what
 * reached the disk. Both stores share the engine's log, so the collected messages show whether a
 * load or save complained.
 */
using Engine.Logging;
using Engine.Platform;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private string PrefsPath => Path.Combine(_t.DataFolder, Preferences.FileName);

    /// <summary>
    /// Loads the file into a new store, so values the engine's store has not saved yet are absent
    /// from it.
    /// </summary>
    private Preferences Reopen() => new(PrefsPath, _t.Engine.Log);

    [Fact]
    public void Values_round_trip_exactly_through_save_and_reload()
    {
        var prefs = _t.Engine.Preferences;
        Assert.Equal(PrefsPath, prefs.FilePath);
        // NaN and the infinities have no JSON number form, and the others lose bits if written
        // with too few digits.
        float[] floats = [0.1f, -1e-38f, float.MaxValue, float.Epsilon, 1f / 3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        for (var i = 0; i < floats.Length; i++)
        {
            prefs.SetFloat("f" + i, floats[i]);
        }

        prefs.SetInt("int", int.MinValue);
        prefs.SetString("text", "quote \" slash \\ ünï \n line");
        prefs.SetString("", "empty key");
        Assert.True(prefs.Save());

        var back = Reopen();
        for (var i = 0; i < floats.Length; i++)
        {
            // Comparing bits allows no tolerance and treats NaN like any other value.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(back.GetFloat("f" + i)));
        }

        Assert.Equal(int.MinValue, back.GetInt("int"));
        Assert.Equal("quote \" slash \\ ünï \n line", back.GetString("text"));
        Assert.Equal("empty key", back.GetString(""));
        Assert.Empty(_t.Messages);
    }

    /// <summary>
    /// A second store finding no key shows that setting a value is not shared between stores
    /// either.
    /// </summary>
    [Fact]
    public void Writes_stay_in_memory_until_save()
    {
        var prefs = _t.Engine.Preferences;
        prefs.SetInt("a", 1);

        Assert.False(File.Exists(PrefsPath));
        Assert.False(Reopen().HasKey("a"));
    }

    [Fact]
    public void Closing_the_application_saves_what_was_set()
    {
        _t.Engine.Preferences.SetString("k", "v");

        _t.Host.Close();

        Assert.Equal("v", Reopen().GetString("k"));
    }

    /// <summary>
    /// A stored type is not converted: an int 5 read as a float gives the caller's 2.5, not 5.
    /// Setting a key again replaces its type as well, after which reading it as an int gives 0 when
    /// no default is passed.
    /// </summary>
    [Fact]
    public void A_read_of_another_type_or_a_missing_key_gives_the_default()
    {
        var prefs = _t.Engine.Preferences;
        prefs.SetInt("k", 5);

        Assert.Equal(2.5f, prefs.GetFloat("k", 2.5f));
        Assert.Equal("d", prefs.GetString("k", "d"));
        Assert.Equal(-1, prefs.GetInt("missing", -1));

        prefs.SetString("k", "now text");
        Assert.Equal(0, prefs.GetInt("k"));

        prefs.DeleteKey("k");
        Assert.False(prefs.HasKey("k"));
    }

    // Not JSON at all, a cut-off write, the wrong shape, a value of the wrong type, another format version,
    // members of the wrong JSON kind, and bytes that are not UTF-8 in a name or in a text.
    public static TheoryData<byte[]> UnreadableFiles => new()
    {
        Utf8("\u0000\u0001garbage"),
        Utf8("{\"version\":1,\"entries\":{\"a\":{\"type\":\"int\",\"val"),
        Utf8("[1,2,3]"),
        Utf8("{\"version\":1,\"entries\":{\"a\":{\"type\":\"int\",\"value\":\"five\"}}}"),
        Utf8("{\"version\":99,\"entries\":{}}"),
        Utf8("{\"version\":\"1\",\"entries\":{}}"),
        Utf8("{\"version\":1,\"entries\":{\"a\":{\"type\":5,\"value\":5}}}"),
        Utf8("{\"version\":1,\"entries\":{\"a\":{\"type\":[\"int\"],\"value\":5}}}"),
        Utf8("{\"version\":1,\"entries\":{\"a\":{\"type\":\"string\",\"value\":{}}}}"),
        Spliced("{\"version\":1,\"entries\":{\"a", [0xFF], "\":{\"type\":\"int\",\"value\":5}}}"),
        Spliced("{\"version\":1,\"entries\":{\"a\":{\"type\":\"string\",\"value\":\"x", [0xC3, 0x28], "\"}}}"),
    };

    /// <summary>
    /// One bad part condemns the whole file; no entries are rescued from it. The file must be in
    /// place before the store is opened, because loading is what moves it aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_logged_kept_aside_and_replaced_by_an_empty_store(byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var prefs = Reopen();

        Assert.False(prefs.HasKey("a"));
        var error = Assert.Single(_t.Messages);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Contains("unreadable", error.Condition, StringComparison.Ordinal);
        // Exactly one copy is kept, under the file's name with a suffix, and it is compared as
        // bytes because some cases are not valid text.
        var kept = Assert.Single(Directory.GetFiles(_t.DataFolder, Preferences.FileName + ".unreadable-*"));
        Assert.Equal(content, File.ReadAllBytes(kept));

        // The store works again, and saving does not touch the kept file.
        prefs.SetInt("a", 7);
        Assert.True(prefs.Save());
        // This load succeeds only if the save wrote a new file under the normal name.
        Assert.Equal(7, Reopen().GetInt("a"));
        Assert.Equal(content, File.ReadAllBytes(kept));
    }

    /// <summary>
    /// The mark puts three bytes before the opening brace, which a strict JSON reader would reject
    /// as garbage. The single file left shows that nothing was set aside.
    /// </summary>
    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_read_not_set_aside()
    {
        File.WriteAllText(PrefsPath, """{"version":1,"entries":{"a":{"type":"int","value":5}}}""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(5, Reopen().GetInt("a"));
        Assert.Empty(_t.Messages);
        Assert.Equal([Preferences.FileName], Directory.GetFiles(_t.DataFolder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Repeated saves would pile up temp files if one were left each time; the last value set is
    /// 19.
    /// </summary>
    [Fact]
    public void Save_replaces_the_file_atomically_and_leaves_no_temp_files()
    {
        var prefs = _t.Engine.Preferences;
        for (var i = 0; i < 20; i++)
        {
            prefs.SetInt("n", i);
            Assert.True(prefs.Save());
        }

        Assert.Equal([Preferences.FileName], Directory.GetFiles(_t.DataFolder).Select(Path.GetFileName));
        Assert.Equal(19, Reopen().GetInt("n"));
    }

    [Fact]
    public void Temp_files_left_by_cut_short_writes_are_removed_at_load_and_others_are_not()
    {
        var prefs = _t.Engine.Preferences;
        prefs.SetInt("a", 1);
        Assert.True(prefs.Save());
        // A temp name is a dot, the file's name, 32 hex digits and .tmp. These names spell out
        // prefs.json, so they must change together with Preferences.FileName.
        string[] stale = [".prefs.json." + new string('0', 32) + ".tmp", ".prefs.json." + Guid.NewGuid().ToString("N") + ".tmp"];
        // Each of these breaks one part of that pattern: no hex digits, another file's name, or no
        // leading dot and digits. They may belong to someone else and must survive.
        string[] foreign = [".prefs.json.mine.tmp", ".other.json." + Guid.NewGuid().ToString("N") + ".tmp", "prefs.json.tmp"];
        foreach (var name in stale.Concat(foreign))
        {
            File.WriteAllBytes(Path.Combine(_t.DataFolder, name), [1, 2]);
        }

        // Opening the store is what triggers the clean-up, and the saved value must still load.
        Assert.Equal(1, Reopen().GetInt("a"));

        // Both sides are sorted because the order of a directory listing is not guaranteed.
        Assert.Equal(foreign.Append(Preferences.FileName).Order(), Directory.GetFiles(_t.DataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_failed_save_is_reported_and_logged_not_claimed_as_success()
    {
        // A folder standing where the file should go makes every write fail.
        var blocked = Path.Combine(_t.DataFolder, "blocked");
        Directory.CreateDirectory(Path.Combine(blocked, Preferences.FileName));
        var prefs = new Preferences(Path.Combine(blocked, Preferences.FileName), _t.Engine.Log);
        prefs.SetInt("a", 1);

        // The failure comes back as false and does not escape as an exception.
        Assert.False(prefs.Save());
        Assert.Contains(_t.Messages, m => m.Type == LogType.Error && m.Condition.Contains("not saved", StringComparison.Ordinal));
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Joins raw bytes between two encoded texts. A string cannot carry them: the character U+00FF,
    /// for example, would be encoded as two valid bytes instead of a lone 0xFF.
    /// </summary>
    private static byte[] Spliced(string before, byte[] raw, string after) => [.. Utf8(before), .. raw, .. Utf8(after)];
}
