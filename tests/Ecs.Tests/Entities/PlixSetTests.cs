/*
 * Tests PlixSet, a growing array of records addressed by the slot number that Add returns. Remove
 * releases a slot, and Add hands out released slots, last released first, before it takes a fresh
 * one. Capacity doubles only when neither is left. Slot numbers stay valid across growth, and
 * records are not reset on reuse.
 */
using Plix.Entities;

namespace Ecs.Tests.Entities;

public class PlixSetTests
{
    [Fact]
    public void BaseCapacityTwo_GrowsOnTheThirdAdd()
    {
        var set = new PlixSet<int>(2);
        Assert.Equal(0, set.Add());
        Assert.Equal(1, set.Add());
        Assert.Equal(2, set.Capacity);
        Assert.Equal(2, set.Add());
        Assert.Equal(4, set.Capacity);
    }

    [Fact]
    public void BaseCapacityOne_DoublesAsSlotsRunOut()
    {
        var set = new PlixSet<int>(1);
        int[] capacities = new int[5];
        // Capacity grows only when an add finds no slot: the second add makes it 2, the third 4,
        // the fourth still fits, and the fifth makes it 8.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i, set.Add());
            capacities[i] = set.Capacity;
        }
        Assert.Equal([1, 2, 4, 4, 8], capacities);
    }

    [Fact]
    public void ReleasedSlots_AreReusedLastReleasedFirst()
    {
        var set = new PlixSet<int>(4);
        for (int i = 0; i < 3; i++)
        {
            set.Add();
        }
        set.Remove(1);
        set.Remove(0);
        Assert.Equal(0, set.Add());
        Assert.Equal(1, set.Add());
        // With both released slots used up, the next one is 3, the first never handed out.
        Assert.Equal(3, set.Add());
    }

    [Fact]
    public void FullSetWithOneReleased_ReusesItWithoutGrowing()
    {
        var set = new PlixSet<int>(4);
        for (int i = 0; i < 4; i++)
        {
            set.Add();
        }
        set.Remove(2);
        Assert.Equal(2, set.Add());
        Assert.Equal(4, set.Capacity);
    }

    [Fact]
    public void ReusedSlot_KeepsItsRecord_GrownSlotIsZero()
    {
        var set = new PlixSet<int>(1);
        int ptr = set.Add();
        // The 42 outlives Remove and the next Add, so a caller that reuses a slot must reset the
        // record itself. The second add outgrows capacity 1, and its new slot starts at zero.
        set.Get(ptr) = 42;
        set.Remove(ptr);
        Assert.Equal(ptr, set.Add());
        Assert.Equal(42, set.Get(ptr));
        int grown = set.Add();
        Assert.Equal(0, set.Get(grown));
    }

    [Fact]
    public void Clear_DropsReleasedPtrsAndKeepsCapacity()
    {
        var set = new PlixSet<int>(1);
        for (int i = 0; i < 8; i++)
        {
            set.Add();
        }
        set.Remove(5);
        // Slot 5 was released before the Clear. Had it been remembered, it would be handed out
        // first instead of 0. The eight adds then fit the kept capacity, and the ninth doubles it
        // to 16.
        set.Clear();
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(i, set.Add());
        }
        Assert.Equal(8, set.Capacity);
        set.Add();
        Assert.Equal(16, set.Capacity);
    }

    [Fact]
    public void RecordWrittenBeforeGrowth_IsFoundUnderTheSamePtr()
    {
        var set = new PlixSet<int>(1);
        int ptr = set.Add();
        set.Get(ptr) = 9;
        set.Add();
        Assert.Equal(9, set.Get(ptr));
    }

    [Fact]
    public void GetOutsideTheArray_FailsWithIndexOutOfRange()
    {
        var set = new PlixSet<int>(2);
        // Slot 2 is the first one beyond a capacity of 2.
        Assert.Throws<IndexOutOfRangeException>(() => set.Get(2));
        Assert.Throws<IndexOutOfRangeException>(() => set.Get(-1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void CapacityBelowOne_IsRefused(int capacity)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new PlixSet<int>(capacity));
    }
}
