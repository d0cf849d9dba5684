/*
 * Runs the buff choice inside a started game and steps the host frame by frame. Tests write the
 * same signals that level-ups, cards and buttons lead to, then read the screen, BuffsService and
 * the time scale. Opening and closing are animated, so most steps wait for a condition instead of
 * a fixed number of frames. Open, Reroll and PickFirst combine a signal with its wait and leave
 * the screen settled for the next one. The constructor sets a known reroll count, a running clock
 * and five buffs.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Battle.Exp.Events;
using Game.Battle.Grid;
using Game.Battle.Hud;
using Game.Battle.Loc;
using Game.Battle.Loc.Commands;
using Game.Builders;
using Game.Combat.Buffs;
using Game.Combat.Buffs.Commands;
using Game.Configs;
using Game.Configs.Looks;
using Game.Screens;
using Game.Tests.Support;
using EType = Game.Configs.Buffs.ConfigBuffs.EType;

namespace Game.Tests.Combat.Buffs;

/// <summary>The buff choice in the running game: opening on level-ups, the frozen clock, rerolls, the pick and the close.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class UiBuffChoiceScreenSystemTests : IDisposable
{
    /// <summary>
    /// Set into the configs before the game starts, so the reroll test does not depend on the
    /// shipped count.
    /// </summary>
    private const int Rerolls = 2;

    private readonly ShellWorld _world;
    private readonly UiBuffChoiceScreen _screen;
    private readonly BuffsService _buffs;

    public UiBuffChoiceScreenSystemTests()
    {
        _world = new ShellWorld(ctx => ctx.Configs.Buffs.RerollsCount = Rerolls).Started();
        _screen = _world.Ctx.Ui.Get<UiBuffChoiceScreen>();
        _buffs = _world.Ctx.Plix.Services.Get<BuffsService>();

        // What the location start does for the clock.
        _world.Ctx.Plix.Services.Get<BattleService>().SetTimeScale(1f);
        // Five buffs leave two spare beside an offer of three, so a reroll has something else to
        // draw.
        SetLocBuffs(EType.MeleeHp, EType.GunnerHp, EType.TankHp, EType.BomberHp, EType.Mb);
    }

    private float TimeScale => _world.Host.Time.TimeScale;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Two_level_ups_in_a_frame_open_one_offer_that_freezes_the_clock_and_a_level_up_while_it_is_up_opens_nothing()
    {
        // Both level-ups are written before the step, so they arrive in one frame. Three cards and
        // not six show that they led to a single offer.
        _world.Ctx.PlixPools.GetSignalWrite<LvlAddedEv>().Add().NewLvl = 2;
        _world.Ctx.PlixPools.GetSignalWrite<LvlAddedEv>().Add().NewLvl = 3;
        _world.Host.Step();
        // A copy, so that the later comparison sees the cards as they were and not the screen's
        // current list.
        var cards = _screen.Cards.ToList();
        Assert.Equal(3, cards.Count);

        Assert.True(_world.Host.StepUntil(IsOpenAndStill));
        Assert.Equal(0f, TimeScale);
        Assert.True(_screen.IsShown);

        // The three steps give a mistaken second offer time to appear; the same cards and a clock
        // still at 0 show that none did.
        _world.Ctx.PlixPools.GetSignalWrite<LvlAddedEv>().Add().NewLvl = 4;
        _world.Host.Step(3);
        Assert.Equal(cards, _screen.Cards);
        Assert.Equal(0f, TimeScale);
    }

    [Fact]
    public void A_pick_takes_the_buff_adds_its_icon_gives_the_clock_back_and_hides_the_screen()
    {
        Open();
        var picked = _screen.Cards[1];
        // The card is matched to its buff by its level 0 description. This happens before the
        // pick, because a buff with a single level, such as Mb, leaves the available list once
        // taken.
        var type = _buffs.AvailableBuffs.First(b => b.GetDesc(0) == picked.Desc.Value).GetEType();

        // Position 1 belongs to the card read above, and 0 is the level it shows.
        _world.Ctx.PlixPools.GetSignalWrite<ChoiceBuffCmd>().Add().Set(1, 0);
        _world.Host.Step();
        Assert.Equal(1, _buffs.GetBuffLvl(type));
        Assert.Single(_screen.Previews);

        // The buff is taken in one step but the screen closes over several, so the clock is
        // checked only once the screen is hidden.
        Assert.True(_world.Host.StepUntil(() => !_screen.IsShown));
        Assert.Equal(1f, TimeScale);
        Assert.False(_screen.SkipOverlayBtn.Owner.ActiveSelf);
    }

    [Fact]
    public void Rerolls_stop_at_the_configured_count_and_start_again_at_zero_with_the_next_offer()
    {
        Open();
        for (var i = 0; i < Rerolls; i++)
        {
            var before = _screen.Cards.ToList();
            Reroll();
            // Compares card objects, not buffs. Two draws of three from five buffs share at least
            // one, so comparing buffs would fail even when the reroll worked.
            Assert.DoesNotContain(_screen.Cards[0], before);
        }

        Assert.False(_screen.RerollBtn.Owner.ActiveSelf);
        var last = _screen.Cards.ToList();
        // The button is hidden by now, so the command is written directly: the limit has to hold
        // for the command itself, not only for the button.
        Reroll();
        Assert.Equal(last, _screen.Cards);

        // Closing this offer and opening another must bring the button back and make a reroll work
        // again.
        PickFirst();
        Open();
        Assert.True(_screen.RerollBtn.Owner.ActiveSelf);
        var next = _screen.Cards.ToList();
        Reroll();
        Assert.NotEqual(next, _screen.Cards);
    }

    [Fact]
    public void A_location_of_one_buff_with_one_level_offers_one_card_once()
    {
        SetLocBuffs(EType.Mb);
        Open();
        Assert.Single(_screen.Cards);

        PickFirst();
        // Mb has one level and is now used up, so this level-up finds nothing to offer.
        _world.Ctx.PlixPools.GetSignalWrite<LvlAddedEv>().Add();
        _world.Host.Step(3);

        Assert.False(_screen.IsShown);
        // An opening that had only begun might not count as shown yet, so the animation is checked
        // as well.
        Assert.False(_screen.ScreenShowAnim.IsPlaying);
        Assert.Equal(1f, TimeScale);
    }

    [Fact]
    public void A_tap_on_the_skip_overlay_during_the_opening_ends_it_in_one_step()
    {
        // Asks for the screen directly and steps only once, to catch it in the middle of its
        // opening.
        _world.Ctx.PlixPools.GetSignalWrite<ShowBuffChoiceScreenCmd>().Add();
        _world.Host.Step();
        Assert.True(_screen.ScreenShowAnim.IsPlaying);

        // Calls the handler of the overlay; the following step must then finish the opening, with
        // the clock frozen and the reroll button in place.
        _screen.TrySkip();
        _world.Host.Step();

        Assert.Equal(0f, TimeScale);
        Assert.False(_screen.SkipOverlayBtn.Owner.ActiveSelf);
        Assert.True(_screen.RerollBtn.Owner.ActiveSelf);

        // The cards' animations complete their skipped unit on their own next step, all together.
        _world.Host.Step();
        // Full scale alone could be reached with the animation still running, so both are compared
        // for each card.
        Assert.All(_screen.Cards, card => Assert.Equal((false, Vector3.One), (card.ShowAnim.IsPlaying, card.Owner.Transform.LocalScale)));
    }

    [Fact]
    public void A_location_reset_empties_the_row_of_taken_buffs()
    {
        Open();
        PickFirst();
        Assert.Single(_screen.Previews);

        // Only the row of icons is asked to clear here; the restart test covers the levels and the
        // lists.
        _world.Ctx.PlixPools.GetSignalWrite<DestroyBuffPreviewsCmd>().Add();
        _world.Host.Step();

        Assert.Empty(_screen.Previews);
    }

    [Fact]
    public void A_location_restart_forgets_the_taken_buffs_offers_the_location_list_again_and_empties_the_row_of_icons()
    {
        var services = _world.Ctx.Plix.Services;
        var loc = services.Get<LocService>();
        services.Get<GridService>().Looks = GridLooks();
        SetLocBuffs(EType.Mb);
        Open();
        PickFirst();
        // Added directly so that the ally collection is known to hold something for the restart to
        // empty.
        _buffs.AllyBuffs.TryAddBuff(EType.MeleeHp);

        _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        _world.Host.Step();

        Assert.Equal(0, _buffs.GetBuffLvl(EType.Mb));
        Assert.Empty(_buffs.AllyBuffs.All);
        // The location is read again after the restart, so the expected list is the one now in
        // force, compared in the same order.
        Assert.Equal(loc.Loc.Buffs.ToList(), _buffs.AvailableBuffs.Select(b => b.GetEType()));
        Assert.Empty(_screen.Previews);
    }

    private GridLooks GridLooks()
    {
        var configs = _world.Ctx.Configs;
        var sprites = new LookSprites();
        var templates = new Dictionary<ConfigAreas.EVisual, Template>();
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
            templates[visual] = CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        return new GridLooks(templates, sprites);
    }

    /// <summary>
    /// All three parts are needed: the overlay is gone one step before the skipped card animations
    /// finish, and the screen can be shown while it is still moving.
    /// </summary>
    private bool IsOpenAndStill() => _screen.IsShown && !_screen.SkipOverlayBtn.Owner.ActiveSelf && !_screen.IsAnyAnimPlaying;

    /// <summary>
    /// Unlike the helper in BuffsWorld, this one also resets the levels, so each call starts the
    /// location from nothing taken.
    /// </summary>
    private void SetLocBuffs(params EType[] types)
    {
        var loc = _world.Ctx.Plix.Services.Get<LocService>().Loc;
        loc.Buffs.Values.Clear();
        foreach (var type in types)
            loc.Buffs.Add(type);
        _buffs.Reset();
        _buffs.UpdateAvailableBuffs();
    }

    /// <summary>
    /// Needs at least one available buff. With none, no offer opens and the assertion fails after
    /// the wait.
    /// </summary>
    private void Open()
    {
        _world.Ctx.PlixPools.GetSignalWrite<LvlAddedEv>().Add();
        Assert.True(_world.Host.StepUntil(IsOpenAndStill));
    }

    private void Reroll()
    {
        _world.Ctx.PlixPools.GetSignalWrite<TryRerollChoiceCmd>().Add();
        // The screen is already open and still when the command is written, so waiting alone could
        // end on the old offer. One step lets the command act first.
        _world.Host.Step();
        Assert.True(_world.Host.StepUntil(IsOpenAndStill));
    }

    /// <summary>
    /// Level 0 fits because each caller picks only once after the levels were cleared. Returns when
    /// the screen is hidden, so that the next level-up can open a new offer.
    /// </summary>
    private void PickFirst()
    {
        _world.Ctx.PlixPools.GetSignalWrite<ChoiceBuffCmd>().Add().Set(0, 0);
        Assert.True(_world.Host.StepUntil(() => !_screen.IsShown));
    }
}
