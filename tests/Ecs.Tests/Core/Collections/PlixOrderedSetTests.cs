/*
 * Checks the set's listing order, which follows places: a removed member's place stays free until
 * a later Add takes it.
 */
using Plix.Core.Collections;

namespace Ecs.Tests.Core.Collections;

public class PlixOrderedSetTests
{
    [Fact]
    public void Lists_members_in_first_insertion_order_and_ignores_repeats()
    {
        var set = new PlixOrderedSet<string> { "c", "a", "b", "a" };

        Assert.Equal(["c", "a", "b"], set);
        Assert.Equal(3, set.Count);
    }

    [Fact]
    public void Next_member_takes_the_most_recently_freed_place()
    {
        var set = new PlixOrderedSet<string> { "a", "b", "c", "d" };
        set.Remove("b");
        set.Remove("d");

        set.Add("x");
        set.Add("y");
        set.Add("z");

        // Removing b, then d, frees the second and fourth places; x takes the fourth, y the
        // second, and z goes to the end.
        Assert.Equal(["a", "y", "c", "x", "z"], set);
    }

    [Fact]
    public void Removing_and_adding_back_keeps_the_place()
    {
        var set = new PlixOrderedSet<string> { "a", "b", "c" };

        Assert.True(set.Remove("b"));
        Assert.False(set.Remove("b"));
        set.Add("b");

        Assert.Equal(["a", "b", "c"], set);
    }
}
