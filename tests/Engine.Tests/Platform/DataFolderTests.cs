using Engine.Core;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("engine-data-");

    public void Dispose() => _folder.Delete(recursive: true);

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

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("b_save.bdt")]
    [InlineData("..hidden")]
    public void Plain_names_are_accepted(string name) => Assert.Equal(name, SafeFileName.Check(name));

    [Fact]
    public void Configured_folder_is_created_canonical_and_used_for_data_files()
    {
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
        var previous = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            var fromEnv = Path.Combine(_folder.FullName, "from-env");
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, fromEnv);

            Assert.Equal(fromEnv, DataFolder.Resolve("basedefence"));
            Assert.True(Directory.Exists(fromEnv));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous);
        }
    }
}
