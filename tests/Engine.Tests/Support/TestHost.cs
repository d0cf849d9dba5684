/*
 * Bundles a headless engine with captured output, a list of logged messages and a private data
 * folder, so that tests do not share files or logs. The seed and time step are fixed by default,
 * and Dispose removes the folder.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Tests.Support;

/// <summary>A headless host whose log goes to memory and whose data folder is a fresh temp folder.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(int? seed = 1234, float timeStep = HeadlessHost.DefaultTimeStep)
    {
        DataFolder = Directory.CreateTempSubdirectory("engine-tests-").FullName;
        Host = new HeadlessHost(new EngineOptions { Seed = seed, DataFolder = DataFolder, LogOutput = Out, LogError = Err }, timeStep);
        // Subscribed once the host exists, so messages raised while it is being built are not in
        // this list.
        Engine.Log.MessageReceived += (condition, stack, type) => Messages.Add((condition, type));
    }

    public HeadlessHost Host { get; }

    public EngineLoop Engine => Host.Engine;

    public Scene Scene => Host.Scene;

    public string DataFolder { get; }

    public StringWriter Out { get; } = new();

    public StringWriter Err { get; } = new();

    public List<(string Condition, LogType Type)> Messages { get; } = [];

    public IEnumerable<string> Exceptions => Messages.Where(m => m.Type == LogType.Exception).Select(m => m.Condition);

    public void Dispose()
    {
        try
        {
            // An IOException, such as from a file still in use, is swallowed so that cleanup
            // cannot fail a test.
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
