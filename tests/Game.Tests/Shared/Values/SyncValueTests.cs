/*
 * Checks that SyncValue marks a value as pending only when asked to, and that GetAndSync clears
 * the mark but keeps the value readable.
 */
using System.Numerics;
using Game.Shared.Values;

namespace Game.Tests.Shared.Values;

public sealed class SyncValueTests
{
    [Fact]
    public void Only_a_value_set_for_sync_is_pending_and_taking_it_clears_the_flag()
    {
        var pos = default(SyncValue<Vector3>);
        var v = new Vector3(1f, 2f, 3f);

        pos.SetValue(v, false);
        Assert.False(pos.NeedSync);

        pos.SetValue(v, true);
        Assert.True(pos.NeedSync);
        Assert.Equal(v, pos.GetAndSync());
        Assert.False(pos.NeedSync);
        Assert.Equal(v, pos.GetAndSync());
    }
}
