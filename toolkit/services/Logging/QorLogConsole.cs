namespace Qor.Logging;

/// <summary>Where the console link writes: plain lines and warnings to stdout, errors to stderr.</summary>
internal static class QorLogConsole
{
    public static void Log(string line) => Console.Out.WriteLine(line);

    public static void Warning(string line) => Console.Out.WriteLine(line);

    public static void Error(string line) => Console.Error.WriteLine(line);
}
