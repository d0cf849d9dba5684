/*
 * Drives the bar, range circle and sprite systems by hand: a test builds an entity, writes its
 * components, sends the signal that a running fight would send, steps a frame and reads the
 * renderer. Bars are read through the renderer's colour, where red is the current share and green
 * is the hit-point trail, or 1 on a progress bar. Fighter and Building make the entities, and Hit
 * and Drag send the signals. No damage or timer system runs here, so hit points and progress
 * change only when a test writes them.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Battle.Buildings;
using Game.Battle.Buildings.Events;
using Game.Battle.Drag.Events;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Combat;
using Game.Combat.Bars;
using Game.Combat.Bars.Commands;
using Game.Combat.Hp.Events;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Combat.Bars;

/// <summary>
/// Hit-point and progress bars, the range circle and sprite swaps on hand-made entities, frame by frame, with the
/// four bar systems alone: the board's own systems would ask a hand-made entity for a whole building.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BarsTests : IDisposable
{
    private const float Max = 100f;
    private const float Dt = 1f / 60f;

    private readonly CombatWorld _world = new(() => [new HpBarSystem(), new ProgressBarSystem(), new RangeVisualizationSystem(), new SpriteChangeSystem()]);
    private readonly PlixEcs _ecs;

    public BarsTests() => _ecs = _world.Plix.Ecs;

    /// <summary>
    /// The two ends of the range are shares of full hit points per second, so the tests multiply
    /// them by Max to get points per second.
    /// </summary>
    private float SlowSpeed => _world.Ctx.Configs.HpBars.DiffSpeedRange.X;

    private float FastSpeed => _world.Ctx.Configs.HpBars.DiffSpeedRange.Y;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The added event sets both parts to full and hides the bar, and the first hit shows it.
    /// </summary>
    [Fact]
    public void A_fresh_fighter_shows_no_bar_until_its_first_hit_which_shows_the_trail_that_then_shrinks()
    {
        var (ent, bar) = Fighter();
        _world.Plix.Pools.GetSignalWrite<BuildingAddedEv>().Add().Ent = ent;
        _world.Host.Step();
        Assert.False(bar.Owner.ActiveSelf);
        Assert.Equal(new Color(1f, 1f, bar.Color.B, bar.Color.A), bar.Color);

        Hit(ent, 60f);
        _world.Host.Step();

        Assert.True(bar.Owner.ActiveSelf);
        // The hit from 100 to 60 loses 0.4 of Max, so the trail speed lies four tenths of the way
        // from slow to fast.
        var speed = Max * (SlowSpeed + ((FastSpeed - SlowSpeed) * 0.4f));
        Assert.Equal(0.6f, bar.Color.R, 5);
        // The trail already moves in the frame of the hit, so one Dt of travel is taken off the
        // full value.
        Assert.Equal((Max - (speed * Dt)) / Max, bar.Color.G, 4);

        // Two seconds are enough for the trail to reach the hit points, where it must stop at 60
        // and not run below.
        _world.Host.Step(120);
        Assert.Equal(0.6f, bar.Color.G, 5);
        Assert.Equal(60f, _ecs.GetCompGetter<HpBarComp>().Get(ent).PrevHp);
    }

    /// <summary>
    /// The loss is measured against Max and not against the hit points before the hit: from 60 to
    /// 59 counts as 0.01, the same as from 100 to 99. A loss of nearly everything gives the fast
    /// end.
    /// </summary>
    [Theory]
    [InlineData(100f, 99f, 0.01f)]
    [InlineData(100f, 50f, 0.5f)]
    [InlineData(100f, 0.001f, 1f)]
    [InlineData(60f, 59f, 0.01f)]
    public void The_trail_is_faster_the_larger_the_visible_loss(float prevHp, float curr, float loss)
    {
        var (ent, _) = Fighter(prevHp);
        Hit(ent, curr, prevHp);
        _world.Host.Step();

        var expected = Max * (SlowSpeed + ((FastSpeed - SlowSpeed) * loss));
        Assert.Equal(expected, _ecs.GetCompGetter<HpBarComp>().Get(ent).DiffSpeed, 2);
    }

    [Fact]
    public void A_second_hit_during_the_trail_keeps_its_start_and_speeds_it_up()
    {
        var (ent, _) = Fighter();
        Hit(ent, 80f);
        _world.Host.Step();
        // This is a reference, so it shows the new values after the next step. The old trail and
        // speed are copied out first for the comparison.
        ref var bar = ref _ecs.GetCompGetter<HpBarComp>().Get(ent);
        var trail = bar.PrevHp;
        var speed = bar.DiffSpeed;

        Hit(ent, 40f, 80f);
        _world.Host.Step();

        Assert.True(bar.DiffSpeed > speed);
        // The trail goes on from where it was, one Dt further at the new speed. A restart from the
        // 80 points before the second hit would give a lower value.
        Assert.Equal(trail - (bar.DiffSpeed * Dt), bar.PrevHp, 3);
    }

    /// <summary>
    /// The first hit makes the bar visible, so that the hiding by the second one can be seen. There
    /// is no trail to wait for at 0 hit points.
    /// </summary>
    [Fact]
    public void A_killing_hit_hides_the_bar_at_once()
    {
        var (ent, renderer) = Fighter();
        Hit(ent, 50f);
        _world.Host.Step();

        Hit(ent, 0f, 50f);
        _world.Host.Step();

        Assert.False(renderer.Owner.ActiveSelf);
    }

    /// <summary>
    /// After the hit to 50 the trail has moved for one frame. A heal to 99 lies above it and pulls
    /// green up to the same 0.99 as red; a heal to 60 lies below it, so red moves to 0.6 and green
    /// goes on shrinking. A green of -1 marks the row whose value is worked out from the trail.
    /// </summary>
    [Theory]
    [InlineData(99f, 0.99f, 0.99f)]
    [InlineData(60f, 0.6f, -1f)]
    public void A_heal_above_the_trail_snaps_both_parts_and_one_below_moves_only_the_red(float healedTo, float red, float green)
    {
        var (ent, renderer) = Fighter();
        Hit(ent, 50f);
        _world.Host.Step();
        var trail = _ecs.GetCompGetter<HpBarComp>().Get(ent).PrevHp;

        // The heal is written by hand before its event, because the bar system reads the current
        // hit points from the component.
        _ecs.GetCompGetter<HpComp>().Get(ent).Curr = healedTo;
        _world.Plix.Pools.GetSignalWrite<HealedEv>().Add() = new HealedEv { Ent = ent, Amount = healedTo - 50f };
        _world.Host.Step();

        Assert.Equal(red, renderer.Color.R, 5);
        var expectedGreen = green >= 0f ? green : (trail - (_ecs.GetCompGetter<HpBarComp>().Get(ent).DiffSpeed * Dt)) / Max;
        Assert.Equal(expectedGreen, renderer.Color.G, 4);
    }

    /// <summary>
    /// Both fighters are hit first, since an unhurt bar could be hidden for another reason. Two
    /// steps leave room for the command to be picked up in the frame after it is sent.
    /// </summary>
    [Fact]
    public void Hiding_all_hit_point_bars_hides_every_active_one()
    {
        var (first, firstBar) = Fighter();
        var (second, secondBar) = Fighter();
        Hit(first, 50f);
        Hit(second, 50f);
        _world.Host.Step();

        _world.Plix.Pools.GetNfSignalWrite<HideHpBarsCmd>().AddNf();
        _world.Host.Step(2);

        Assert.False(firstBar.Owner.ActiveSelf);
        Assert.False(secondBar.Owner.ActiveSelf);
    }

    /// <summary>
    /// The bar is hidden by the added event, so the first row proves that show works, and the last
    /// row that hide wins when both commands arrive in one frame.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void Progress_bars_show_for_the_fight_and_hide_wins_in_one_frame(bool show, bool hide, bool isShown)
    {
        var (ent, renderer) = Building();
        _world.Plix.Pools.GetSignalWrite<BuildingAddedEv>().Add().Ent = ent;
        _world.Host.Step();
        Assert.False(renderer.Owner.ActiveSelf);

        if (show)
        {
            _world.Plix.Pools.GetSignalWrite<ShowProgressBarsCmd>().Add();
        }

        if (hide)
        {
            _world.Plix.Pools.GetSignalWrite<HideProgressBarsCmd>().Add();
        }

        _world.Host.Step();
        Assert.Equal(isShown, renderer.Owner.ActiveSelf);
    }

    /// <summary>
    /// Outside the fight the bar keeps the colour it was made with, a red of 0.2, although the
    /// timer already stands at 0.3.
    /// </summary>
    [Fact]
    public void A_progress_bar_fills_with_its_timer_only_in_the_fight_and_hides_when_its_building_crashes()
    {
        var (ent, renderer) = Building();
        _ecs.GetCompGetter<ProgressComp>().Get(ent).Progress = 0.3f;
        _world.Host.Step();
        Assert.NotEqual(0.3f, renderer.Color.R);

        var states = _world.Plix.Services.Get<StatesService>();
        var writer = _world.Plix.Pools.GetSignalWrite<StateChangedEv>();
        // Walks the real state service forward until it reaches the fight, and the writer passes
        // each change on as a signal for the next step.
        while (states.State != StatesService.EState.Fight)
        {
            states.ToNextState(writer);
        }

        _world.Host.Step();
        Assert.Equal(new Color(0.3f, 1f, renderer.Color.B, renderer.Color.A), renderer.Color);

        _world.Plix.Pools.GetSignalWrite<BuildingCrashedEv>().Add().Ent = ent;
        _world.Host.Step();
        Assert.False(renderer.Owner.ActiveSelf);
    }

    /// <summary>
    /// The circle starts hidden and belongs to the turret alone. The second building has no range
    /// component, so dragging it must leave that circle hidden.
    /// </summary>
    [Fact]
    public void Dragging_a_turret_shows_its_template_radius_and_the_drop_hides_it_while_other_buildings_show_nothing()
    {
        var turret = _ecs.CreateEnt();
        var circle = Renderer("range");
        circle.Owner.SetActive(false);
        _ecs.GetCompFull<RangeVisualizationComp>().Add(turret).RangeVisualizeSprite = circle;
        ref var target = ref _ecs.GetCompFull<TargetComp>().Add(turret);
        target.DetectDist = 2.5f;
        // A multiplier on the squared distance must not change the circle: it shows the plain
        // detection distance of 2.5.
        target.DetectSqrDist.AddMult(1f);
        var other = _ecs.CreateEnt();

        // The build panel and the description line read every dragged building.
        foreach (var ent in new[] { turret, other })
        {
            _ecs.GetCompFull<Game.Battle.BuildingComp>().Add(ent).Type = Game.Configs.ConfigBuilding.EType.Fence;
            _ecs.GetCompFull<HpComp>().Add(ent).Max.Set(Max);
        }

        Drag(turret);
        Assert.True(circle.Owner.ActiveSelf);
        Assert.True(circle.TryGetFloat(RangeVisualizationSystem.RadiusShaderProp, out var radius));
        Assert.Equal(2.5f, radius);

        _world.Plix.Pools.GetSignalWrite<DragEndedEv>().Add().DragEnt = turret;
        _world.Host.Step();
        Assert.False(circle.Owner.ActiveSelf);

        Drag(other);
        Assert.False(circle.Owner.ActiveSelf);
    }

    /// <summary>
    /// The renderer must hold the very object that the building looks hand out for this sprite, not
    /// an equal copy.
    /// </summary>
    [Fact]
    public void A_sprite_change_puts_the_new_sprite_on_the_main_renderer()
    {
        var ent = _ecs.CreateEnt();
        var renderer = Renderer("sprite");
        _ecs.GetCompFull<SpriteRendererComp>().Add(ent).Value = renderer;
        // Levels below a building's starting level may ship without a sprite.
        var look = _world.Ctx.Configs.Buildings.TypeToBuilding.Values.SelectMany(b => b.LvlDescs).First(d => d.Sprite != null).Sprite;

        _world.Plix.Pools.GetSignalWrite<ChangeSpriteCmd>().Add() = new ChangeSpriteCmd { Ent = ent, Sprite = look };
        _world.Host.Step();

        Assert.NotNull(renderer.Sprite);
        Assert.Same(_world.Plix.Services.Get<BuildingsService>().Looks.Sprite(look), renderer.Sprite);
    }

    /// <summary>
    /// The step is part of the call, so the circle can be checked straight after it.
    /// </summary>
    private void Drag(PlixEnt ent)
    {
        _world.Plix.Pools.GetSignalWrite<DragStartedEv>().Add().Ent = ent;
        _world.Host.Step();
    }

    /// <summary>
    /// A new bar has a trail of -1, outside the range of hit points. A test that needs the full,
    /// hidden starting look sends the added event itself.
    /// </summary>
    private (PlixEnt Ent, SpriteRenderer Bar) Fighter(float curr = Max)
    {
        var ent = _ecs.CreateEnt();
        ref var hp = ref _ecs.GetCompFull<HpComp>().Add(ent);
        hp.Max.Set(Max);
        hp.Curr = curr;
        var renderer = Renderer("hp_bar");
        ref var bar = ref _ecs.GetCompFull<HpBarComp>().Add(ent);
        bar = new HpBarComp { Renderer = renderer, DiffSpeed = 1f, PrevHp = -1f, HpProgress = 1f };
        _ecs.GetCompFull<ActiveTagComp>().Add(ent);

        // Every hit also asks for a damage number above the fighter.
        _ecs.GetCompFull<PositionComp>().Add(ent);
        _ecs.GetCompFull<SizeComp>().Add(ent);
        return (ent, renderer);
    }

    /// <summary>
    /// The timer starts at 0 and the entity is active. The renderer is not hidden here; that is
    /// left to the added event.
    /// </summary>
    private (PlixEnt Ent, SpriteRenderer Bar) Building()
    {
        var ent = _ecs.CreateEnt();
        _ecs.GetCompFull<ProgressComp>().Add(ent);
        var renderer = Renderer("progress_bar");
        _ecs.GetCompFull<ProgressBarComp>().Add(ent).Renderer = renderer;
        _ecs.GetCompFull<ActiveTagComp>().Add(ent);
        return (ent, renderer);
    }

    /// <summary>
    /// Sets the hit points and reports the damage, but does not step, so several hits can fall in
    /// one frame. For a second hit, prev must be the value left by the one before, or the amount
    /// will not match.
    /// </summary>
    private void Hit(PlixEnt ent, float curr, float prev = Max)
    {
        _ecs.GetCompGetter<HpComp>().Get(ent).Curr = curr;
        _world.Plix.Pools.GetSignalWrite<DmgDealtEv>().Add() = new DmgDealtEv { Ent = ent, Amount = prev - curr, PrevHp = prev };
    }

    /// <summary>
    /// The starting red and green of 0.2 differ from the values the tests expect, so a bar that was
    /// never written does not pass by chance.
    /// </summary>
    private SpriteRenderer Renderer(string name)
    {
        var renderer = _world.Host.Scene.Create(name).AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.2f, 0.2f, 0.7f, 0.9f);
        return renderer;
    }
}
