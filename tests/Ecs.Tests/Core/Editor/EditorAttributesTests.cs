using PlixEditor.Attributes;

namespace Ecs.Tests.Core.Editor;

public class EditorAttributesTests
{
    [Fact]
    public void Table_array_without_ratios_holds_an_empty_array()
    {
        Assert.Empty(new TableArrayAttribute().RowRatio);
        Assert.Equal([1f, 2f], new TableArrayAttribute(1f, 2f).RowRatio);
    }

    [Fact]
    public void Ref_serialize_shows_a_foldout_unless_told_otherwise()
    {
        Assert.True(new RefSerializeAttribute("Kind", "Create").WithFoldout);
        Assert.False(new RefSerializeAttribute("Kind", "Create", false).WithFoldout);
    }

    [Fact]
    public void Array_by_enum_keeps_the_member_names_in_value_order()
    {
        Assert.Equal(["Zero", "One", "Two"], new ArrayByEnumAttribute(typeof(EOrder)).Names);
    }

    private enum EOrder
    {
        Two = 2,
        Zero = 0,
        One = 1,
    }
}
