/*
 * Checks the places where the toolkit relies on the engine: preferences, saves, the crash folder,
 * console lines and random numbers. The constructor builds a headless host with a temp data
 * folder, a fixed seed and captured output, then enters a runtime on its engine, so the static
 * toolkit calls reach that engine. Dispose ends the runtime first and deletes the folder after it.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Platform;
using Qor.Services.Backend;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;
using Qor.Services.Saves;
using Toolkit.Tests.Saves;

namespace Toolkit.Tests.Platform;

/// <summary>A toolkit runtime over a headless engine whose data folder is a temp folder.</summary>
public sealed class QorPlatformTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test its own folder, so tests do not read each other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "qor-platform-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();
    private readonly HeadlessHost _host;
    private readonly QorRuntime _runtime;

    public QorPlatformTests()
    {
        _host = new HeadlessHost(new EngineOptions { DataFolder = _root, Seed = 5, LogOutput = _out, LogError = _err });
        _runtime = new QorRuntime(_host.Engine).Enter();
    }

    public void Dispose()
    {
        _runtime.Dispose();
        // The folder may not exist if a test wrote nothing, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Preferences_go_to_the_engine_file_in_the_data_folder()
    {
        QorDb.SetLong(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, 638_000_000_000_000_000);
        QorDb.SetStr(QorDb.KEY_COUNTRY, "pt");
        QorDb.ForceSave();

        // A second Preferences object reads the file afresh, so the values can only have come from
        // disk. The long is read as a string because QorDb stores it as decimal text.
        var reopened = new Preferences(Path.Combine(_root, Preferences.FileName), _host.Engine.Log);
        Assert.Equal("638000000000000000", reopened.GetString(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME));
        Assert.Equal("pt", reopened.GetString(QorDb.KEY_COUNTRY));
    }

    [Fact]
    public void Saves_and_the_crash_store_live_in_the_data_folder()
    {
        var saver = new PlixSaver();
        saver.SaveMain(TestModel.Sample());

        Assert.True(File.Exists(Path.Combine(_root, "saves", "save.bdt")));
        // The save also leaves a mark in the engine's preferences, read here from memory and not
        // from the file.
        Assert.Equal(1, _host.Engine.Preferences.GetInt("SaveFileCreated"));
        Assert.Equal(Path.Combine(Path.GetFullPath(_root), "crash"), QorCrashReporter.Store.Folder);
    }

    [Fact]
    public void Console_lines_reach_the_engine_console_with_their_severity()
    {
        var hook = new List<(string Text, LogType Type)>();
        _host.Engine.Log.MessageReceived += (condition, _, type) => hook.Add((condition, type));

        QorLog.RawInfo("t", "hello");
        QorLog.RawWarn("t", "careful");
        // With no exception given, the logger makes one, hence the second line of the text checked
        // below. Errors go to the error writer, the info line to the normal one.
        QorLog.RawErr("t", "broke", null);

        Assert.Equal(("[t] hello", LogType.Log), hook[0]);
        Assert.Equal(("[t] careful", LogType.Warning), hook[1]);
        Assert.Equal(LogType.Error, hook[2].Type); // an error line, never an uncaught exception
        Assert.StartsWith("[t] broke\nSystem.Exception: [t] broke", hook[2].Text);
        Assert.Contains("[t] hello", _out.ToString());
        Assert.Contains("[t] broke", _err.ToString());
    }

    [Fact]
    public void The_api_level_query_fails_where_there_is_no_java_runtime()
    {
        Assert.Throws<PlatformNotSupportedException>(() => QorAndroidHelper.GetApi());
    }

    [Fact]
    public void Helpers_draw_from_the_engine_random_source()
    {
        // ToList draws the numbers now. A lazy query would draw them after the second runtime is
        // entered, from the wrong engine.
        var first = Enumerable.Range(0, 5).Select(_ => QorPlatform.Random.Range(0, 1000)).ToList();
        var again = new HeadlessHost(new EngineOptions { DataFolder = _root, Seed = 5 });
        // From here QorPlatform.Random belongs to the second engine, whose equal seed of 5 starts
        // the same sequence over.
        using var other = new QorRuntime(again.Engine).Enter();

        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => QorPlatform.Random.Range(0, 1000)).ToList());
    }
}
