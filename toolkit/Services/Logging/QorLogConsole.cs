/*
 * Sends finished log lines to the engine's log when the current runtime has an engine, and to the
 * process streams otherwise. The runtime is looked up on every call, so output follows whichever
 * runtime is current at that moment.
 */
using Qor.Services.Platform;

namespace Qor.Services.Logging;

/// <summary>Where the console link writes: the current runtime's engine console, or the process's without one.</summary>
internal static class QorLogConsole
{
    public static void Log(string line)
    {
        if (QorRuntime.CurrentOrNull?.Engine is { } engine)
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
        if (QorRuntime.CurrentOrNull?.Engine is { } engine)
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
        if (QorRuntime.CurrentOrNull?.Engine is { } engine)
        {
            engine.Log.Error(line);
        }
        else
        {
            // Without an engine only errors go to standard error; plain lines and warnings share
            // standard output.
            Console.Error.WriteLine(line);
        }
    }
}
