/*
 * Writes show and hide commands into the pools between frames and checks that the registry's test
 * screen follows on the second step, while the tooltips overlay stays shown throughout.
 */
using Game.Tests.Support;
using Qor.Ui.Views;

namespace Game.Tests.Background;

/// <summary>The views system over the game's screen registry.</summary>
public sealed class ScreensSystemTests
{
    [Fact]
    public void A_show_and_a_hide_written_from_outside_the_systems_reach_the_registry_screen_a_frame_later()
    {
        using var world = new ShellWorld().Started();
        var pools = world.Ctx.PlixPools;

        pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<ShellWorld.TestScreen>(true, default, default);
        world.Host.Step();
        // The first step must not show the screen yet; one that appeared here would break the
        // one-frame delay.
        Assert.False(world.Screen.IsShown);
        world.Host.Step();
        Assert.True(world.Screen.IsShown);
        Assert.True(world.Tooltips.IsShown);

        pools.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<ShellWorld.TestScreen>();
        world.Host.Step(2);
        Assert.False(world.Screen.IsShown);
        Assert.True(world.Tooltips.IsShown);
    }
}
