/*
 * Walks through the tutorial location as a player would, checking after each action which step the
 * tutor is on. Forbidden drops are tried before the allowed one at several steps, and must leave
 * hand, board and step as they were. The order matters: place both buildings, fight, merge the
 * fence, merge the factory, reroll, sell the fence, fight again. The win then leads through the
 * menu into the next location, with the tutor disabled.
 */
using Game.Battle;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.Tutor;
using Game.Battle.Wave;
using Game.Rewards;
using Game.Screens;
using Game.Shared.Values;
using Game.Tests.Support;
using EStep = Game.Battle.Tutor.TutorService.EStep;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Scenarios;

/// <summary>
/// A new game from an empty data folder: the tutorial location played through the screen to its win, then the menu
/// and the next location; coarse frames with instant clicks, and a window's frame rate with clicks held as a person's.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TutorialScenarioTests
{
    [Theory]
    [InlineData(GameSession.FrameTime, 0)]
    [InlineData(1f / 60f, 6)]
    public void The_tutorial_is_played_step_by_step_to_its_win_and_the_menu_starts_the_next_location(float frameTime, int holdFrames)
    {
        using var s = GameSession.StartNew();
        // Set before the first click, so the whole run uses the case's frame time and click
        // length.
        s.Launch.Host.TimeStep = frameTime;
        s.HoldFrames = holdFrames;
        var tutor = s.Service<TutorService>();
        var loc = s.Service<LocService>();
        var panel = s.Ctx.Ui.Get<UiBuildPanel>();
        var menu = s.Ctx.Ui.Get<UiMenuScreen>();

        s.ClickShown(menu, menu.PlayBtn);
        s.StepUntil(() => tutor.Step == EStep._1, "tutor step 1");
        // Starting from the menu counts as an attempt, hence 1 in a new game.
        Assert.Equal((0, 0, 1), (loc.AreaIdx, loc.LocIdx, loc.Attempts));
        // Sorted by enum value, so the order of the cards in the hand doesn't matter.
        Assert.Equal([EType.MeleeFact, EType.FenceX3], s.InHand().Select(Type(s)).OrderBy(t => t));
        Assert.Equal(EType.Main, Type(s)(Assert.Single(s.Placed())));
        // The battle button stays hidden until both buildings are placed, so the player can't
        // fight without them.
        Assert.False(panel.BattleBtn.Owner.ActiveInHierarchy);

        // The main building's hint: any tap goes on, the board ignores it.
        s.Step(20);
        s.Tap(s.CellPos(new Int2(5, 4)));
        Assert.Equal(EStep._2, tutor.Step);

        // Drops outside the hinted places change nothing: the hand keeps both buildings.
        s.DragToScreen(s.HandOf(EType.FenceX3), GameSession.CenterOf(panel.SellBtnTf));
        s.DragOnto(s.HandOf(EType.MeleeFact), s.HandOf(EType.FenceX3));
        s.DragToCell(s.HandOf(EType.MeleeFact), new Int2(5, 2));
        // Three refused drops, on the sell area, on the other card and on another cell, leave 2
        // cards in the hand and only the main building placed.
        Assert.Equal((EStep._2, 2, 1), (tutor.Step, s.InHand().Count, s.Placed().Count));

        s.DragToCell(s.HandOf(EType.FenceX3));
        // One of the two buildings is not enough; the step moves on with the second.
        Assert.Equal(EStep._2, tutor.Step);
        s.DragToCell(s.HandOf(EType.MeleeFact));
        Assert.Equal(EStep._3, tutor.Step);
        Assert.Equal(3, s.Placed().Count);

        s.Click(panel.BattleBtn);
        s.FightUntil(() => s.State == StatesService.EState.Build, "the first wave's end");
        // Wave index 0 is the wave just fought; it stays there through this Build.
        Assert.Equal((EStep._4, 0), (tutor.Step, s.Service<WaveService>().WaveIdx));
        s.Step(20);
        Assert.Equal([EType.MeleeFact, EType.FenceX3], s.InHand().Select(Type(s)).OrderBy(t => t));
        s.DragOnto(s.HandOf(EType.FenceX3), Placed(s, EType.Main));
        // Dropping a fence on the main building neither uses up the card nor raises the placed
        // fence.
        Assert.Equal((2, 1), (s.InHand().Count, Lvl(s, Placed(s, EType.FenceX3))));

        // Fences first: the factories refuse a merge until then.
        s.DragOnto(s.HandOf(EType.MeleeFact), Placed(s, EType.MeleeFact));
        Assert.Equal(1, Lvl(s, Placed(s, EType.MeleeFact)));
        s.Step(20);
        s.DragOnto(s.HandOf(EType.FenceX3), Placed(s, EType.FenceX3));
        // The merge takes the fence from level 1 to 2, but step 4 lasts until the factory is
        // merged too.
        Assert.Equal((2, EStep._4), (Lvl(s, Placed(s, EType.FenceX3)), tutor.Step));
        s.DragOnto(s.HandOf(EType.MeleeFact), Placed(s, EType.MeleeFact));
        Assert.Equal((2, EStep._5), (Lvl(s, Placed(s, EType.MeleeFact)), tutor.Step));

        // Read just before the click, so that the drop in money can only be the reroll's price.
        var mb = s.Service<MoneyService>().Mb;
        s.Click(panel.RerollBtn);
        s.Step();
        Assert.Equal(EStep._6, tutor.Step);
        Assert.True(s.Service<MoneyService>().Mb < mb, "the reroll was not paid");
        Assert.NotEmpty(s.InHand());

        s.Step(20);
        // Only the placed fence can go, and only onto the sell area: the hand, the factories and the main building are held.
        var hand = s.InHand().Count;
        s.DragToScreen(s.InHand()[0], GameSession.CenterOf(panel.SellBtnTf));
        Assert.Equal((EStep._6, hand), (tutor.Step, s.InHand().Count));
        // The placed fence dropped on a hand card: it must not merge or leave the board, so its
        // level stays 2.
        s.Drag(s.PosOf(Placed(s, EType.FenceX3)), s.PosOf(s.InHand()[0]));
        Assert.Equal((EStep._6, hand, 2), (tutor.Step, s.InHand().Count, Lvl(s, Placed(s, EType.FenceX3))));
        // Read again, since the reroll has changed the sum.
        mb = s.Service<MoneyService>().Mb;
        s.DragToScreen(Placed(s, EType.FenceX3), GameSession.CenterOf(panel.SellBtnTf));
        Assert.True(s.Service<MoneyService>().Mb > mb, "the sale was not paid");
        Assert.DoesNotContain(s.Placed(), e => s.Comp<BuildingComp>(e).Type == EType.FenceX3);
        // The sale is the last lesson; from here on the board is free and the battle button is
        // back.
        Assert.Equal(EStep.Disable, tutor.Step);
        Assert.True(panel.BattleBtn.Owner.ActiveInHierarchy);

        s.Click(panel.BattleBtn);
        var win = s.Ctx.Ui.Get<UiWinScreen>();
        // Nothing is pressed until the win, so this single battle has to finish the location.
        s.FightUntil(() => win.IsShown, "the tutorial's win");
        // The save already points at the next location, with no attempts, while the win screen is
        // still up.
        Assert.Equal((0, 1, 0), (s.Ctx.Models.Game!.Loc!.AreaIdx, s.Ctx.Models.Game.Loc.LocIdx, s.Ctx.Models.Game.Loc.Attempts));

        s.ClickShown(win, win.MenuBtn);
        s.StepUntil(() => menu.IsShown, "the menu");
        Assert.Equal((0, 1), (loc.AreaIdx, loc.LocIdx));
        s.ClickShown(menu, menu.PlayBtn);
        s.StepUntil(() => s.State == StatesService.EState.Build, "the next location's build");
        // The menu's start raises the attempts from 0 to 1, and the tutor stays off in a normal
        // location.
        Assert.Equal((0, 1, 1, EStep.Disable), (loc.AreaIdx, loc.LocIdx, loc.Attempts, tutor.Step));
        Assert.Single(s.Placed());
        Assert.NotEmpty(s.InHand());
    }

    /// <summary>
    /// Returns a function so that it can be handed to Select; for one entity it is called at once,
    /// as in Type(s)(ent).
    /// </summary>
    private static Func<Plix.Entities.PlixEnt, EType> Type(GameSession s) => e => s.Comp<BuildingComp>(e).Type;

    private static int Lvl(GameSession s, Plix.Entities.PlixEnt ent) => s.Comp<BuildingComp>(ent).Lvl;

    /// <summary>
    /// Throws when no building of the type is placed; with several it takes the first one listed.
    /// </summary>
    private static Plix.Entities.PlixEnt Placed(GameSession s, EType type) => s.Placed().First(e => s.Comp<BuildingComp>(e).Type == type);
}
