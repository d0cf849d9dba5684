/*
 * Checks that the attribute lists enum names by signed value, whatever the declaration order.
 */
using PlixEditor.Attributes;

namespace Ecs.Tests.Core.Editor;

public class EditorAttributesTests
{
    [Theory]
    [InlineData(typeof(EOrder), new[] { "Zero", "One", "Two" })]
    [InlineData(typeof(ESigned), new[] { "Min", "Minus", "Zero", "One" })]
    public void Array_by_enum_keeps_the_member_names_in_value_order(Type enumType, string[] expected)
    {
        Assert.Equal(expected, new ArrayByEnumAttribute(enumType).Names);
    }

    private enum EOrder
    {
        Two = 2,
        Zero = 0,
        One = 1,
    }

    /// <summary>
    /// Enum.GetNames sorts by unsigned value and would put Zero and One ahead of the negative
    /// members.
    /// </summary>
    private enum ESigned : long
    {
        One = 1,
        Minus = -1,
        Zero = 0,
        Min = long.MinValue,
    }
}
