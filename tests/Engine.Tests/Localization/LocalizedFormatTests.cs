/*
 * Checks how LocalizedFormat.TryFormat fills a template from positional values and named
 * variables. It returns true only when no placeholder or brace is left unresolved, and it produces
 * the text either way, with the unresolved parts kept as written.
 */
using System.Globalization;
using Engine.Localization;

namespace Engine.Tests.Localization;

public class LocalizedFormatTests
{
    private static readonly Dictionary<string, IntVariable> _variables = new() { ["count"] = new IntVariable(12), ["h"] = new IntVariable(3) };

    [Theory]
    [InlineData("plain", "plain", true)]
    [InlineData("{0}/{1}", "5/9", true)]
    [InlineData("{1} before {0}", "9 before 5", true)]
    [InlineData("{count} coins", "12 coins", true)]
    [InlineData("{h}:{0}", "3:5", true)]
    [InlineData("{count:D4}", "0012", true)]
    [InlineData("[{0,3}] [{0,-3}]", "[  5] [5  ]", true)]
    [InlineData("{{0}} is {0}", "{0} is 5", true)]
    [InlineData("{2}", "{2}", false)]
    [InlineData("{missing} x", "{missing} x", false)]
    [InlineData("open {0", "open {0", false)]
    [InlineData("close }", "close }", false)]
    [InlineData("{}", "{}", false)]
    [InlineData("{0,x}", "{0,x}", false)]
    [InlineData("{-1}", "{-1}", false)]
    public void Placeholders_are_filled_or_left_as_written(string template, string expected, bool complete)
    {
        // Positions 0 and 1 hold 5 and 9, so {2} has no value and the result is false. In {0,3}
        // the width pads on the left, in {0,-3} on the right.
        var filled = LocalizedFormat.TryFormat(template, [5, 9], _variables, out var text);

        Assert.Equal(expected, text);
        Assert.Equal(complete, filled);
    }

    [Fact]
    public void Numbers_are_written_in_the_invariant_culture_whatever_the_current_one()
    {
        var previous = CultureInfo.CurrentCulture;
        // Brazilian Portuguese writes a decimal comma, so formatting by the current culture would
        // give x2,5. The finally block keeps the change from reaching later code on this thread.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("pt-BR");
        try
        {
            LocalizedFormat.TryFormat("x{0}", [2.5f], null, out var text);
            Assert.Equal("x2.5", text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_format_the_value_rejects_writes_the_value_plainly()
    {
        // Q is not a valid format for an int, yet the placeholder still counts as filled.
        Assert.True(LocalizedFormat.TryFormat("{0:Q}", [7], null, out var text));
        Assert.Equal("7", text);
    }
}
