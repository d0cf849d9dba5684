using App;

namespace WindowFixture;

/// <summary>Runs the window host on the fixture scene the window tests look at, with the app's own options.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args);
        }
        catch (HostOptionsException error)
        {
            Console.Error.WriteLine($"WindowFixture: {error.Message}");
            return App.Program.ExitBadOptions;
        }

        return WindowHost.Run(options, FixtureScene.Build);
    }
}
