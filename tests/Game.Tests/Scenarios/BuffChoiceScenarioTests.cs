using Game.Battle.Exp;
using Game.Battle.States;
using Game.Combat;
using Game.Screens;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Scenarios;

/// <summary>
/// A level gained in a fight opens the buff choice over it: the fight stands still until a card is clicked, then
/// runs on to the wave's end. A headless fight that never answers the choice stays in Fight for good.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BuffChoiceScenarioTests
{
    private const int Seed = 5;
    private const int HeldFrames = 200;

    [Fact]
    public void A_level_up_holds_the_fight_until_a_card_is_picked_and_the_wave_then_ends()
    {
        using var s = GameSession.StartNew();
        s.StartSecondLoc(Seed);
        var screen = s.Ctx.Ui.Get<UiBuffChoiceScreen>();
        s.PlayHand();
        s.Click(s.Ctx.Ui.Get<UiBuildPanel>().BattleBtn);
        s.StepUntil(() => BuffPick.IsReady(screen), "the buff choice", GameSession.FightFrames);
        Assert.Equal(2, s.Service<ExpService>().Lvl);

        var held = EnemiesSnapshot(s);
        s.Step(HeldFrames);
        Assert.Equal(StatesService.EState.Fight, s.State);
        Assert.Equal(held, EnemiesSnapshot(s));

        Assert.True(BuffPick.TryPickFirst(screen, s.Launch.Host));
        s.StepUntil(() => s.State != StatesService.EState.Fight, "the wave's end", GameSession.FightFrames);
        Assert.False(screen.IsShown);
    }

    private static string EnemiesSnapshot(GameSession s)
    {
        var parts = new List<string>();
        foreach (var ent in s.Ecs.GetFilter<PlixFilter<EnemyTagComp, ActiveTagComp>>())
        {
            parts.Add(ent + "@" + s.PosOf(ent) + " hp " + s.Comp<HpComp>(ent).Curr);
        }

        Assert.NotEmpty(parts);
        return string.Join(";", parts);
    }
}
