/*
 * Pins down how UniqueEnumList stores enum values: as integers, in the order they were added,
 * behind a list-like surface of lookups, indexer and enumeration. The tests fill a fresh list
 * through the List helper, which goes through Add, so they share no state.
 */
using Game.Shared.Collections;

namespace Game.Tests.Shared.Collections;

public sealed class UniqueEnumListTests
{
    /// <summary>
    /// The gaps keep a member's number apart from its position: Speed is 7 but sits at index 0 when
    /// added first.
    /// </summary>
    public enum EBuff
    {
        Hp = 0,
        Dmg = 3,
        Speed = 7,
    }

    private static UniqueEnumList<EBuff> List(params EBuff[] values)
    {
        var list = new UniqueEnumList<EBuff>();
        foreach (var value in values)
        {
            list.Add(value);
        }

        return list;
    }

    [Fact]
    public void Entries_keep_their_configured_order_as_integers()
    {
        var list = List(EBuff.Speed, EBuff.Hp, EBuff.Dmg);

        Assert.Equal([7, 0, 3], list.Values);
        Assert.Equal([EBuff.Speed, EBuff.Hp, EBuff.Dmg], list.ToArray());
        Assert.Equal([EBuff.Speed, EBuff.Hp, EBuff.Dmg], list.ToList());
        Assert.Equal(3, list.Count);
        Assert.Equal(list.Count, list.Length);
    }

    [Fact]
    public void Lookups_and_the_indexer()
    {
        var list = List(EBuff.Speed, EBuff.Dmg);

        Assert.True(list.Contains(EBuff.Dmg));
        Assert.Equal(1, list.IndexOf(EBuff.Dmg));
        Assert.Equal(-1, list.IndexOf(EBuff.Hp));
        list[1] = EBuff.Hp;
        Assert.Equal(EBuff.Hp, list[1]);
        // Two entries make 2 the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[2]);
    }

    [Fact]
    public void Add_does_not_refuse_a_present_value()
    {
        var list = List(EBuff.Dmg, EBuff.Dmg);
        Assert.Equal([EBuff.Dmg, EBuff.Dmg], list.ToArray());
    }

    [Fact]
    public void Changing_the_list_while_enumerating_fails()
    {
        var list = List(EBuff.Hp, EBuff.Dmg);

        Assert.Throws<InvalidOperationException>(() =>
        {
            // The enumerator has to notice the Add when it moves on; otherwise each pass would
            // append another element to visit and the loop would not end.
            foreach (var value in list)
            {
                list.Add(value);
            }
        });
    }
}
