/*
 * Covers the reusable event buffer, which keeps parameter names, types and values in parallel
 * arrays. StartNew must come first, and each AddParam then fills the next index in the array that
 * fits its type.
 */
using Qor.Services.Analytics;

namespace Toolkit.Tests.Analytics;

public class QorAnlEventDtoTests
{
    [Fact]
    public void The_sixteenth_parameter_doubles_every_array_and_keeps_the_values()
    {
        var dto = new QorAnlEventDto();
        dto.StartNew("ev");
        // Fifteen parameters leave the arrays at 16; the next one takes index 15 and makes them
        // grow to 32 at once.
        for (var i = 0; i < 15; i++)
            dto.AddParam("p" + i, i);
        Assert.Equal(16, dto.ParamsNames.Length);

        dto.AddParam("last", 1.5f);

        Assert.Equal(16, dto.ParamsCount);
        foreach (var array in new Array[] { dto.ParamsNames, dto.ParamsTypes, dto.ParamsInts, dto.ParamsFloats, dto.ParamsBools, dto.ParamsStrings })
            Assert.Equal(32, array.Length);
        Assert.Equal(14, dto.ParamsInts[14]);
        Assert.Equal(1.5f, dto.ParamsFloats[15]);
        Assert.Equal(QorAnlEventDto.EParamType.Float, dto.ParamsTypes[15]);
    }

    /// <summary>
    /// Only null and the empty string turn into "none"; two spaces are kept as they are.
    /// </summary>
    [Theory]
    [InlineData(null, "none")]
    [InlineData("", "none")]
    [InlineData("  ", "  ")]
    [InlineData("x", "x")]
    public void Empty_strings_are_sent_as_none(string? value, string sent)
    {
        var dto = new QorAnlEventDto();
        dto.StartNew("ev");

        dto.AddParam("s", value);

        Assert.Equal(sent, dto.ParamsStrings[0]);
    }

    [Fact]
    public void Starting_a_new_event_resets_the_count_only()
    {
        var dto = new QorAnlEventDto();
        dto.StartNew("a");
        dto.AddParam("x", 1);

        dto.StartNew("b");

        Assert.Equal("b", dto.Name);
        Assert.Equal(0, dto.ParamsCount);
    }
}
