/*
 * Pins the command-line grammar of HostOptionsParser from both sides. One theory feeds it lines
 * that must parse and compares the whole resulting HostOptions; the other feeds it lines that must
 * throw HostOptionsException and looks for a phrase in the message. Each case is one args array,
 * handed directly to the parser, so no case depends on another.
 */
namespace App.Tests;

public class HostOptionsParserTests
{
    /// <summary>
    /// Most expected values start from HostOptions.Default and change only what the line sets, so a
    /// parser that also touched some other option would fail the comparison.
    /// </summary>
    public static TheoryData<string[], HostOptions> ValidLines => new()
    {
        // no options: run until the window is closed
        { [], HostOptions.Default },
        { ["--frames", "120"], HostOptions.Default with { Frames = 120 } },
        // a single frame is the smallest run that still draws something to capture
        { ["--frames", "1"], HostOptions.Default with { Frames = 1 } },
        { ["--seed", "-5"], HostOptions.Default with { Seed = -5 } },
        { ["--seed", "2147483647"], HostOptions.Default with { Seed = int.MaxValue } },
        // options in any order, extension in any case
        {
            ["--screenshot", "out/Shot.PNG", "--seed", "0", "--frames", "30"],
            new HostOptions(30, "out/Shot.PNG", 0, false)
        },
        { ["--help"], HostOptions.Default with { ShowHelp = true } },
        { ["--qa", "--frames", "2"], HostOptions.Default with { IsQaConsoleOn = true, Frames = 2 } },
    };

    [Theory]
    [MemberData(nameof(ValidLines))]
    public void Parses_valid_command_lines(string[] args, HostOptions expected)
    {
        // HostOptions compares by value, so one assertion covers every option at once.
        Assert.Equal(expected, HostOptionsParser.Parse(args));
    }

    /// <summary>
    /// The expected text is only a part of the message, so a case can pin just the quoted value.
    /// 2147483648 is int.MaxValue + 1, the first seed that is too large.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frame", "3" }, "unknown option '--frame'")]
    [InlineData(new[] { "shot.png" }, "unknown option 'shot.png'")]
    // the long form with '=' is not supported; it must not be silently ignored
    [InlineData(new[] { "--frames=3" }, "unknown option '--frames=3'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1, not '0'")]
    [InlineData(new[] { "--frames", "-3" }, "not '-3'")]
    [InlineData(new[] { "--frames", "2.5" }, "not '2.5'")]
    [InlineData(new[] { "--frames", "99999999999" }, "not '99999999999'")]
    // a forgotten value must not swallow the next option
    [InlineData(new[] { "--frames", "--seed", "4" }, "not '--seed'")]
    [InlineData(new[] { "--seed", "abc" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seed", "2147483648" }, "not '2147483648'")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--screenshot", ".png" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--screenshot", "dir/.png" }, "not 'dir/.png'")]
    [InlineData(new[] { "--screenshot", "" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--frames", "3", "--frames", "4" }, "--frames is given more than once")]
    public void Refuses_bad_command_lines_with_a_clear_message(string[] args, string expectedMessagePart)
    {
        // Assert.Throws wants exactly HostOptionsException, so a FormatException or
        // OverflowException leaking out of number parsing fails the case.
        var error = Assert.Throws<HostOptionsException>(() => HostOptionsParser.Parse(args));
        Assert.Contains(expectedMessagePart, error.Message, StringComparison.Ordinal);
    }
}
