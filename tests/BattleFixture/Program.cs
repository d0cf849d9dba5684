using App;

namespace BattleFixture;

/// <summary>Runs the window host on the battle screens' scene, with the app's own options.</summary>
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
            Console.Error.WriteLine($"BattleFixture: {error.Message}");
            return App.Program.ExitBadOptions;
        }

        return WindowHost.Run(options, BattleFixtureScene.Build);
    }
}
