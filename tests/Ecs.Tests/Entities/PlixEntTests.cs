/*
 * Fixes how the PlixEnt handle behaves as a value: its text form, equality over both id and
 * generation, and an order that compares generation before id.
 */
using Plix.Entities;

namespace Ecs.Tests.Entities;

public class PlixEntTests
{
    [Fact]
    public void TextForm_IsIdThenGen()
    {
        Assert.Equal("7-2", new PlixEnt(7, 2).ToString());
        Assert.Equal("0-0", default(PlixEnt).ToString());
    }

    [Fact]
    public void Equality_NeedsBothFields()
    {
        Assert.Equal(default, new PlixEnt(0, 0));
        Assert.NotEqual(default, new PlixEnt(0, 1));
        Assert.True(new PlixEnt(3, 1) == new PlixEnt(3, 1));
        Assert.True(new PlixEnt(3, 1) != new PlixEnt(3, 3));
        Assert.False(new PlixEnt(3, 1).Equals((object)3));
        Assert.Equal(new PlixEnt(4, 5).GetHashCode(), new PlixEnt(4, 5).GetHashCode());
    }

    /// <summary>
    /// 9-1 comes before 0-3 because generation 1 is below 3, whatever the ids. Equal handles give
    /// false for both operators, so the order is strict.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 0, 3, true)] // generation first
    [InlineData(2, 3, 5, 3, true)] // then id
    [InlineData(5, 3, 2, 3, false)]
    [InlineData(4, 4, 4, 4, false)]
    public void Order_IsByGenThenId(int idA, int genA, int idB, int genB, bool aBeforeB)
    {
        var a = new PlixEnt(idA, genA);
        var b = new PlixEnt(idB, genB);
        Assert.Equal(aBeforeB, a < b);
        Assert.Equal(aBeforeB, b > a);
    }
}
