/*
 * Runs QorConfigs<TestConfig>.AsyncLoad over files in a test folder to check which source supplies
 * the config: the remote document, the local copy or the one built into a registered module. A
 * forced load fetches and waits for the answer, while a normal load applies what an earlier run
 * fetched and then fetches again in the background. Tests write the files, call Load, or NextRun
 * for a later launch, and compare the config, the log lines and the version stored in QorDb. Loads
 * share the client set as DefaultInstance and the state it keeps on disk.
 */
using System.Text;
using Qor;
using Qor.Services.Configs;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Configs;

public sealed class QorConfigsLoadTests : IDisposable
{
    private const string Tag = "qor-Configs";
    /// <summary>
    /// The two settings differ only in the third argument, which asks for a forced fetch. The
    /// second allows fetching at all: with it false, even a forced load reads just the built-in
    /// document.
    /// </summary>
    private static readonly QorConfigsSettings _forced = new(false, true, true);
    private static readonly QorConfigsSettings _normal = new(false, true, false);

    private readonly QorTestEnv _env = new();
    /// <summary>
    /// Time moves only when a test advances it, so throttling and the gap between fetches need no
    /// real waiting.
    /// </summary>
    private readonly ManualClock _clock = new();
    /// <summary>
    /// Not readonly, because NextRun replaces it to act as a new launch.
    /// </summary>
    private QorRemoteConfigClient _client;

    public QorConfigsLoadTests()
    {
        _client = NewClient();
        // This assembly carries the built-in document, version "baked-1", that loads fall back to.
        _env.Runtime.RegisterModule(typeof(QorConfigsLoadTests).Assembly);
    }

    private string LocalPath => Path.Combine(_env.DataDir, QorConfigsPaths.LocalJsonFileName);

    private string StatePath => Path.Combine(_env.DataDir, QorRemoteConfigClient.StateFileName);

    private string ServerPath => Path.Combine(_env.DataDir, QorRemoteConfigClient.ServerFileName);

    public void Dispose()
    {
        _env.Dispose();
    }

    [Fact]
    public void A_forced_first_run_applies_the_remote_document_and_keeps_its_exact_bytes()
    {
        // The double space after the comma would be lost if the document were parsed and written
        // out again, so comparing the local copy with this text shows that the received bytes are
        // stored.
        var remote = """{ "ConfigVer": "r1",  "RerollsCount": 5 }""";
        File.WriteAllText(ServerPath, remote);

        var result = Load(_forced);

        Assert.Equal("r1", result.Config.ConfigVer);
        Assert.Equal(5, result.Config.RerollsCount);
        Assert.Null(result.PrevVer);
        Assert.Equal(remote, File.ReadAllText(LocalPath));
        Assert.True(_env.HasLine(Tag, "[remote] force fetch succeeded"));
        // No version was stored before, so the left side of the arrow is empty and two spaces
        // follow the colon.
        Assert.True(_env.HasLine(Tag, "config ver:  -> r1"));
        Assert.Equal("r1", QorDb.GetStr(QorDb.KEY_CONFIG_VER, null));
    }

    [Fact]
    public void A_forced_run_without_remote_values_takes_the_built_in_one_and_never_the_local_copy()
    {
        File.WriteAllText(LocalPath, """{"ConfigVer": "local"}""");

        var result = Load(_forced);

        Assert.Equal("baked-1", result.Config.ConfigVer);
        Assert.Equal(3, result.Config.Buffs.Count);
        Assert.True(_env.HasLine(Tag, "[remote] no config specified"));
        Assert.True(_env.HasLine(Tag, "fallback to baked"));
        // The local copy exists, yet a forced run must not even try it.
        Assert.DoesNotContain("[local] start loading..", _env.Lines(Tag));
    }

    [Fact]
    public void A_throttled_forced_fetch_falls_back_to_the_built_in_document()
    {
        File.WriteAllText(ServerPath, """{"ConfigVer": "r1"}""");
        // One hour ahead on the manual clock, so the fetch is refused although the server file
        // holds a good document.
        _client.ThrottledUntil = _clock.GetUtcNow().UtcDateTime.AddHours(1);

        var result = Load(_forced);

        Assert.Equal("baked-1", result.Config.ConfigVer);
        Assert.Contains(_env.Entries, e => e.Lvl == EQorLogLvl.Err && e.Msg.StartsWith("[remote] fetch throttled, until: ", StringComparison.Ordinal));
        Assert.True(_env.HasLine(Tag, "[remote] nothing fetched due error"));
    }

    [Fact]
    public void A_normal_run_applies_what_the_previous_run_fetched_and_fetches_again()
    {
        File.WriteAllText(ServerPath, """{"ConfigVer": "r2"}""");
        // Plays the previous run: the fetch is awaited to its end and its result stored, but
        // nothing is applied until Load.
        _env.Complete(_env.Run(() => _client.FetchAsync()));

        var result = Load(_normal);

        Assert.Equal("r2", result.Config.ConfigVer);
        Assert.Equal("""{"ConfigVer": "r2"}""", File.ReadAllText(LocalPath));
        Assert.True(_env.HasLine(Tag, "[remote] changes loaded"));
        // The background fetch is not part of the awaited load, so its log line may come some
        // frames later.
        _env.StepUntil(() => _env.HasLine(Tag, "[remote] start background fetch.."));
    }

    [Fact]
    public void A_normal_run_with_nothing_new_uses_the_local_copy()
    {
        File.WriteAllText(LocalPath, """{"ConfigVer": "local"}""");

        var result = Load(_normal);

        Assert.Equal("local", result.Config.ConfigVer);
        Assert.True(_env.HasLine(Tag, "[remote] no changes"));
        Assert.True(_env.HasLine(Tag, "fallback to local"));
        Assert.True(_env.HasLine(Tag, "[local] loaded"));
    }

    [Fact]
    public void A_normal_run_with_neither_fetched_values_nor_local_copy_ends_at_the_built_in_document()
    {
        var result = Load(_normal);

        Assert.Equal("baked-1", result.Config.ConfigVer);
        var lines = _env.Lines(Tag).ToList();
        // These lines trace the whole fallback chain. Each is turned into its position in the log:
        // -1 means it is missing, and positions such as 0, 2, 3, 5, 6 pass because they rise,
        // while 0, 3, 2 would fail.
        var order = new[] { "[remote] no changes", "fallback to local", "[local] file does not exist", "fallback to baked", "[baked] loaded" }
            .Select(l => lines.IndexOf(l)).ToList();
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void Remote_changes_keep_arriving_on_normal_runs_after_a_forced_first_run()
    {
        File.WriteAllText(ServerPath, """{"ConfigVer": "r1"}""");
        Assert.Equal("r1", Load(_forced).Config.ConfigVer);

        File.WriteAllText(ServerPath, """{"ConfigVer": "r2"}""");
        // Without this jump the second fetch would fall at the same instant as the first on the
        // manual clock.
        _clock.Advance(TimeSpan.FromHours(13));
        Assert.Equal("r1", NextRun(_normal).Config.ConfigVer); // fetches r2 in the background
        // The fetch reads and writes files on pool threads: wait for its stored state, not a frame count.
        var fetched = Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"ConfigVer": "r2"}"""));
        // The state file keeps documents as Base64, so the search is for r2 in that form. Checking
        // that the file exists is not enough, as the first run already wrote it with r1.
        _env.StepUntil(() => File.Exists(StatePath) && File.ReadAllText(StatePath).Contains(fetched, StringComparison.Ordinal));

        var third = NextRun(_normal);

        Assert.Equal("r2", third.Config.ConfigVer);
        // The second run applied r1 again, so that is the version stored before this load.
        Assert.Equal("r1", third.PrevVer);
        Assert.True(_env.HasLine(Tag, "config ver: r1 -> r2"));
    }

    [Fact]
    public void Fetching_not_allowed_reads_only_the_built_in_document_and_still_stores_the_version()
    {
        File.WriteAllText(ServerPath, """{"ConfigVer": "r1"}""");
        File.WriteAllText(LocalPath, """{"ConfigVer": "local"}""");

        // The third argument asks for a forced fetch, but the second forbids fetching and takes
        // precedence.
        var result = Load(new QorConfigsSettings(true, false, true));

        Assert.Equal("baked-1", result.Config.ConfigVer);
        Assert.DoesNotContain(_env.Lines(Tag), l => l.StartsWith("[remote]", StringComparison.Ordinal) || l.StartsWith("[local]", StringComparison.Ordinal));
        Assert.Equal("baked-1", QorDb.GetStr(QorDb.KEY_CONFIG_VER, null));
    }

    /// <summary>
    /// Each row breaks at another stage: a value that fails validation, a value of the wrong type,
    /// a document cut short, and a byte, 0xFF, that cannot occur in UTF-8. The string is the part
    /// of the message that must point to the cause.
    /// </summary>
    public static TheoryData<byte[], string> BrokenRemoteDocuments => new()
    {
        { Encoding.UTF8.GetBytes("""{"ConfigVer": "bad", "Speed": NaN}"""), "field 'Speed'" },
        { Encoding.UTF8.GetBytes("""{"ConfigVer": "bad", "RerollsCount": "x"}"""), "RerollsCount" },
        { Encoding.UTF8.GetBytes("""{"ConfigVer": "bad", """), "Unexpected end" },
        { [.. Encoding.UTF8.GetBytes("""{"ConfigVer": "b"""), 0xFF, .. Encoding.UTF8.GetBytes("""ad"}""")], "Unable to translate bytes" },
    };

    [Theory]
    [MemberData(nameof(BrokenRemoteDocuments))]
    public void A_broken_remote_document_is_logged_with_source_and_field_and_the_next_source_is_used(byte[] remote, string field)
    {
        File.WriteAllBytes(ServerPath, remote);
        File.WriteAllText(LocalPath, """{"ConfigVer": "local"}""");
        // The fetch stores the broken bytes without complaint; they are rejected only when Load
        // parses them.
        _env.Complete(_env.Run(() => _client.FetchAsync()));

        var result = Load(_normal);

        Assert.Equal("local", result.Config.ConfigVer);
        var err = Assert.Single(_env.Entries, e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag);
        Assert.Contains("[remote] config rejected: ", err.Exc!.Message);
        Assert.Contains(field, err.Exc.Message);
        Assert.IsType<QorConfigException>(err.Exc);
        // The outer exception names the source and the inner one is the parser's own, so the field
        // must show up in both.
        Assert.Contains(field, err.Exc.InnerException!.Message);
        // A rejected document must not replace the local copy, or the next run would lose its
        // fallback.
        Assert.Equal("""{"ConfigVer": "local"}""", File.ReadAllText(LocalPath));
    }

    [Fact]
    public void A_remote_document_that_is_null_counts_as_none()
    {
        // Valid JSON that parses to no config, so it takes a path of its own and not the one for
        // rejected documents.
        File.WriteAllText(ServerPath, "null");

        var result = Load(_forced);

        Assert.Equal("baked-1", result.Config.ConfigVer);
        Assert.True(_env.HasLine(EQorLogLvl.Err, Tag, "[remote] parsed to null"));
    }

    [Theory]
    [InlineData("""{"ConfigVer": "edited", "RerollsCount": -5}""", "field 'RerollsCount'")]
    [InlineData("\u0000\u0001garbage", "Unexpected character")]
    public void A_broken_local_copy_is_logged_and_the_built_in_document_is_used(string local, string field)
    {
        File.WriteAllText(LocalPath, local);

        var result = Load(_normal);

        Assert.Equal("baked-1", result.Config.ConfigVer);
        var err = Assert.Single(_env.Entries, e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag);
        Assert.StartsWith("[local] config rejected: ", err.Msg);
        Assert.Contains(field, err.Msg);
    }

    [Fact]
    public void A_missing_built_in_resource_fails_only_when_the_load_reaches_it()
    {
        // a program whose only module holds no built-in configuration
        using var bare = new QorRuntime(_env.Host.Engine).Enter();
        // Preferences and client are shared with the test environment, so stored version and files
        // stay the same and only the built-in document is absent.
        bare.Prefs = _env.Prefs;
        bare.RemoteConfig = _client;
        bare.RegisterModule(typeof(QorConfigBase).Assembly);
        File.WriteAllText(LocalPath, """{"ConfigVer": "local"}""");
        // The local copy is found first, so the missing resource goes unnoticed.
        Assert.Equal("local", Load(_normal).Config.ConfigVer);

        File.Delete(LocalPath);
        QorDb.SetStr(QorDb.KEY_CONFIG_VER, "kept");
        var e = Assert.ThrowsAny<Exception>(() => Load(_normal));

        Assert.Equal("no baked config", e.Message);
        // The load fails before it stores a version, so the earlier one remains.
        Assert.Equal("kept", QorDb.GetStr(QorDb.KEY_CONFIG_VER, null));
    }

    [Fact]
    public void A_damaged_remote_client_state_starts_empty()
    {
        File.WriteAllText(Path.Combine(_env.DataDir, QorRemoteConfigClient.StateFileName), "{not json");
        File.WriteAllText(LocalPath, """{"ConfigVer": "local"}""");
        // A new client is made after the file is damaged, so that it meets the bad state as a
        // later launch would.
        _client = NewClient();

        Assert.Equal("local", Load(_normal).Config.ConfigVer);
        Assert.Single(_env.Entries, e => e.Lvl == EQorLogLvl.Err && e.Msg.StartsWith("[remote client] state unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_empty_source_never_gives_a_document()
    {
        var provider = new QorConfigsProviderEmpty<TestConfig>();

        Assert.Null(_env.Complete(_env.Run(provider.AsyncForceFetch)).Config);
        _env.Complete(_env.Run(provider.AsyncBackgroundFetch));
        Assert.Null(_env.Complete(_env.Run(provider.AsyncLoadBackgroundFetchResult)).Config);

        Assert.Equal(["no provider for force fetch", "no provider for background fetch", "no provider for load background fetch result"], _env.Lines(Tag));
    }

    [Fact]
    public void An_unchanged_version_is_logged_alone()
    {
        QorDb.SetStr(QorDb.KEY_CONFIG_VER, "baked-1");

        // Fetching is off, so the built-in "baked-1" is loaded, equal to the stored version, and
        // the log line has no arrow.
        var result = Load(new QorConfigsSettings(false, false, false));

        Assert.Equal("baked-1", result.PrevVer);
        Assert.True(_env.HasLine(Tag, "config ver: baked-1"));
    }

    private QorRemoteConfigClient NewClient()
    {
        var client = new QorRemoteConfigClient(_env.DataDir, _clock);
        // Loads find the client through DefaultInstance; setting only _client would leave them on
        // the previous one.
        QorRemoteConfigClient.DefaultInstance = client;
        return client;
    }

    /// <summary>A later launch: the client reads its stored state again.</summary>
    private QorConfigsResult<TestConfig> NextRun(QorConfigsSettings settings)
    {
        _client = NewClient();
        return Load(settings);
    }

    /// <summary>
    /// Steps the host until the load is done and returns its result. A background fetch that the
    /// load started may still be running afterwards.
    /// </summary>
    private QorConfigsResult<TestConfig> Load(QorConfigsSettings settings) =>
        _env.Complete(_env.Run(() => QorConfigs<TestConfig>.AsyncLoad(settings)));
}
