using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>BenchmarkDotNet's switcher, or with <c>--harness profile|speed|soak</c> one of the battle reports.</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--harness")
        {
            return Game.Battle.BattleHarness.Run(args[1]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
