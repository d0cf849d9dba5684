using System.Reflection;

namespace Game;

/// <summary>The game's module, for hosts that register the modules making up the program.</summary>
public static class GameModule
{
    public static Assembly Assembly => typeof(GameModule).Assembly;
}
