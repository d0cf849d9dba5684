/*
 * Turns the argument list into an immutable HostOptions by walking it once from left to right.
 * Flags stand alone, while an option with a value takes the next argument and hands it to its own
 * parse helper. A refusal is thrown as HostOptionsException, which Program.Main catches to print
 * the message and the usage text.
 */
using System.Globalization;

namespace App;

/// <summary>
/// Strict parser for the host's command line: every argument must be a known option with a valid
/// value, so a typo fails loudly instead of running with defaults.
/// </summary>
public static class HostOptionsParser
{
    public const string Usage =
        """
        usage: BaseDefence [--frames N] [--screenshot FILE.png] [--seed N] [--qa]
          --frames N           quit after N frames (N >= 1)
          --screenshot FILE    write a PNG of the last frame to FILE (must end in .png)
          --seed N             seed of the shared random generator (a 32-bit integer)
          --qa                 show the testers' QA console (its button is at the top right)
          --help               print this text
        """;

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = HostOptions.Default;
        // Holds only options that take a value, so a second --frames is refused while a repeated
        // --qa or --help changes nothing.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                // The loop goes on after --help, so a bad argument later in the line still throws.
                options = options with { ShowHelp = true };
                continue;
            }

            if (name == "--qa")
            {
                options = options with { IsQaConsoleOn = true };
                continue;
            }

            if (name is not ("--frames" or "--screenshot" or "--seed"))
            {
                throw new HostOptionsException($"unknown option '{name}'");
            }

            if (!seen.Add(name))
            {
                throw new HostOptionsException($"{name} is given more than once");
            }

            if (i + 1 >= args.Count)
            {
                throw new HostOptionsException($"{name} needs a value");
            }

            // Takes the next argument whatever it looks like and moves i past it, so it is not
            // read as an option too: in "--frames --seed", ParseFrames gets '--seed' and refuses
            // it.
            var value = args[++i];
            options = name switch
            {
                "--frames" => options with { Frames = ParseFrames(value) },
                "--seed" => options with { Seed = ParseSeed(value) },
                _ => options with { ScreenshotPath = ParseScreenshotPath(value) },
            };
        }

        return options;
    }

    private static int ParseFrames(string value)
    {
        // NumberStyles.None admits digits only, so "+5", "-5" and "1,000" fail, as does a number
        // above int.MaxValue; "0" parses but fails the second test.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
        {
            throw new HostOptionsException($"--frames needs a whole number of at least 1, not '{value}'");
        }

        return frames;
    }

    private static int ParseSeed(string value)
    {
        // A leading sign is allowed here, so "-7" is a valid seed.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            throw new HostOptionsException(
                $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{value}'");
        }

        return seed;
    }

    /// <summary>
    /// A bare ".png" is refused because its file name is no longer than the extension, while
    /// "a.PNG" passes since case is ignored.
    /// </summary>
    private static string ParseScreenshotPath(string value)
    {
        // The image encoder picks the format from the extension, so anything but .png would not be a PNG.
        if (string.IsNullOrWhiteSpace(value) || !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            || Path.GetFileName(value).Length <= ".png".Length)
        {
            throw new HostOptionsException($"--screenshot needs a file name ending in .png, not '{value}'");
        }

        return value;
    }
}
