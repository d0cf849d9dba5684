/*
 * Parses the options, resolves the screenshot path, then prints the help or hands over to
 * WindowHost.Run, whose result becomes the exit code. Refused options end the process with the
 * usage text on the error stream before that call.
 */
namespace App;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBadOptions = 2;

    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args);
            // Stays inside the try because the folder check throws the same exception type as the
            // parser.
            options = options with { ScreenshotPath = ResolveScreenshotPath(options.ScreenshotPath) };
        }
        catch (HostOptionsException error)
        {
            Console.Error.WriteLine($"BaseDefence: {error.Message}");
            Console.Error.WriteLine(HostOptionsParser.Usage);
            return ExitBadOptions;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptionsParser.Usage);
            return ExitOk;
        }

        return WindowHost.Run(options);
    }

    // Checked before the window opens, so a typo in the folder does not cost a whole run.
    private static string? ResolveScreenshotPath(string? path)
    {
        if (path is null)
        {
            return null;
        }

        // The absolute form gives even a bare "shot.png" a folder to check.
        var full = Path.GetFullPath(path);
        if (!Directory.Exists(Path.GetDirectoryName(full)))
        {
            throw new HostOptionsException($"--screenshot: the folder of '{path}' does not exist");
        }

        return full;
    }
}
