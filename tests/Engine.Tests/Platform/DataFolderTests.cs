/*
 * Checks how the folder for saved data is chosen, created and guarded, from the file name rules up
 * to a running host. Names are tested against the validator and the folder resolver alike; the
 * folder itself comes from an option or from an environment variable. The last test follows a
 * folder that cannot be created through preferences, a frame and closing. Each test works below
 * its own temporary folder, which is deleted afterwards.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("engine-data-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The rules are the same on every system: a backslash or a drive prefix is refused even where
    /// it would be an ordinary character. Resolve refuses the name even though a folder is passed
    /// along with it.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("../prefs.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("c:prefs")]
    public void Names_that_could_point_elsewhere_are_refused(string name)
    {
        Assert.False(SafeFileName.IsValid(name));
        Assert.Throws<ArgumentException>(() => SafeFileName.Check(name));
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(name, _folder.FullName));
    }

    /// <summary>
    /// Only a name that is nothing but dots is a step elsewhere, so leading dots as in "..hidden"
    /// are fine. Check hands back the name unchanged.
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("b_save.bdt")]
    [InlineData("..hidden")]
    public void Plain_names_are_accepted(string name) => Assert.Equal(name, SafeFileName.Check(name));

    [Fact]
    public void Configured_folder_is_created_canonical_and_used_for_data_files()
    {
        // The path x/../game must collapse to game, although x does not exist.
        var configured = Path.Combine(_folder.FullName, "x", "..", "game");
        var engine = new EngineLoop(new EngineOptions { DataFolder = configured, LogOutput = TextWriter.Null, LogError = TextWriter.Null });

        Assert.Equal(Path.Combine(_folder.FullName, "game"), engine.Application.PersistentDataPath);
        Assert.True(Directory.Exists(engine.Application.PersistentDataPath));
        Assert.Equal(Path.Combine(_folder.FullName, "game", "qor_game_config.json"), engine.Application.DataFile("qor_game_config.json"));
        Assert.Throws<ArgumentException>(() => engine.Application.DataFile("../escape.json"));
    }

    [Fact]
    public void Environment_variable_overrides_the_default_folder()
    {
        // The variable belongs to the whole process, so the old value is put back even when an
        // assertion fails; setting null removes it again.
        var previous = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            var fromEnv = Path.Combine(_folder.FullName, "from-env");
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, fromEnv);

            // The variable names the final folder: the game's name is not appended to it.
            Assert.Equal(fromEnv, DataFolder.Resolve("basedefence"));
            Assert.True(Directory.Exists(fromEnv));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous);
        }
    }

    /// <summary>
    /// An empty value puts the file at the data folder itself, and "game" puts it one level above.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("game")]
    public void A_data_folder_that_cannot_be_made_is_logged_once_and_the_game_goes_on_without_saving(string below)
    {
        // A file stands where the data folder, or a folder above it, should be.
        var blocker = Path.Combine(_folder.FullName, "blocker");
        File.WriteAllText(blocker, "old content");
        var configured = below.Length == 0 ? blocker : Path.Combine(blocker, below);
        var messages = new List<(string Condition, LogType Type)>();
        var host = new HeadlessHost(new EngineOptions { DataFolder = configured, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        // The handler is attached after the host is built, so the message has to come from a later
        // use of the folder; one logged during construction would not be seen here.
        host.Engine.Log.MessageReceived += (condition, _, type) => messages.Add((condition, type));

        // The path is still reported as configured, even though nothing can be stored there.
        Assert.Equal(configured, host.Engine.Application.PersistentDataPath);
        host.Engine.Preferences.SetInt("a", 1);
        Assert.False(host.Engine.Preferences.Save());
        Assert.False(host.Engine.Web.Hosts.IsConfigured("time"));
        host.Step();
        host.Close();

        // The value is still in memory after the failed save and the close.
        Assert.Equal(1, host.Engine.Preferences.GetInt("a"));
        // Reading the path, saving, stepping and closing together may give only one such message.
        var unusable = Assert.Single(messages, m => m.Condition.StartsWith("data folder unusable", StringComparison.Ordinal));
        Assert.Equal(LogType.Error, unusable.Type);
        Assert.Contains(configured, unusable.Condition, StringComparison.Ordinal);
        Assert.DoesNotContain(messages, m => m.Type == LogType.Exception);
        Assert.Equal("old content", File.ReadAllText(blocker));
        Assert.Equal(["blocker"], Directory.GetFileSystemEntries(_folder.FullName).Select(Path.GetFileName));
    }
}
