using Qor.Services.Platform;
namespace Qor.Services.Logging;

/// <summary>Where the console link writes: the bound engine's console, or the process's before one is bound.</summary>
internal static class QorLogConsole
{
    public static void Log(string line)
    {
        if (QorPlatform.Engine is { } engine)
        {
            engine.Log.Log(line);
        }
        else
        {
            Console.Out.WriteLine(line);
        }
    }

    public static void Warning(string line)
    {
        if (QorPlatform.Engine is { } engine)
        {
            engine.Log.Warning(line);
        }
        else
        {
            Console.Out.WriteLine(line);
        }
    }

    public static void Error(string line)
    {
        if (QorPlatform.Engine is { } engine)
        {
            engine.Log.Error(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }
}
