/*
 * Tests how a JSON object selects the concrete class for an abstract one marked with
 * QorJsonAbstract. ReadShape places the shape's JSON inside a config document and parses the whole
 * with QorConfigsParser, so the converter runs as it does in a real load. Only the CanConvert test
 * calls the converter directly.
 */
using System.Text;
using Qor.Services.Configs;

namespace Toolkit.Tests.Configs;

public class JsonAbstractConverterTests
{
    private static TestShape? ReadShape(string shapeJson) =>
        QorConfigsParser<TestConfig>.Parse(Encoding.UTF8.GetBytes("""{"Shape": """ + shapeJson + "}"))!.Shape;

    [Fact]
    public void The_first_matching_case_in_declaration_order_is_read_with_the_type_member()
    {
        // TestShape lists "circle" twice, for TestCircle and then for TestSquare, so this type
        // shows that the first case wins.
        var shape = Assert.IsType<TestCircle>(ReadShape("""{"kind": "circle", "Size": 2}"""));

        Assert.Equal(2f, shape.Size);
        // The type member is also read as ordinary data, here into the field Kind.
        Assert.Equal("circle", shape.Kind);
    }

    [Theory]
    [InlineData("""{"Size": 2}""", "field 'kind' is missing")]
    [InlineData("""{"kind": null}""", "field 'kind' is missing")]
    [InlineData("""{"kind": "  "}""", "field 'kind' is missing")]
    [InlineData("""{"Kind": "circle"}""", "field 'kind' is missing")] // member names are case-sensitive
    [InlineData("""{"kind": "Circle"}""", "type name 'Circle' is not supported")] // so are case names
    [InlineData("""{"kind": "System.String"}""", "type name 'System.String' is not supported")]
    public void Unknown_or_missing_type_members_fail(string shapeJson, string message)
    {
        var e = Assert.ThrowsAny<Exception>(() => ReadShape(shapeJson));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_value_that_is_not_an_object_fails()
    {
        // An array has no members, so no type name can be looked up.
        Assert.ThrowsAny<Exception>(() => ReadShape("[1, 2]"));
    }

    [Theory]
    [InlineData(typeof(TestShape), true)]
    [InlineData(typeof(TestCircle), false)] // concrete: reading the selected case never comes back here
    [InlineData(typeof(TestUnmarkedShape), false)] // the mark is not inherited
    public void Takes_only_abstract_classes_that_carry_the_mark_themselves(Type type, bool expected)
    {
        Assert.Equal(expected, new JsonAbstractConverter().CanConvert(type));
    }
}
