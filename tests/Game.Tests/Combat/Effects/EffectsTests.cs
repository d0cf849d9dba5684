/*
 * Drives the effects of a started game world through signals. A test writes a command or an event
 * into a signal pool, steps the host so the systems can read it, then looks at the world's pool of
 * effect objects, the EffectsService map from instance id to entity, and that entity's components.
 * Nothing shows before the step, so the order write, step, assert matters. Released objects stay
 * in the pool, switched off, until the pool is cleared.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Battle.Buildings.Events;
using Game.Combat;
using Game.Combat.Effects;
using Game.Combat.Effects.Commands;
using Game.Combat.Hp.Events;
using Game.Combat.Proj.Events;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Tests.Support;
using Game.World;
using Plix.Entities;

namespace Game.Tests.Combat.Effects;

/// <summary>Pooled effects from the shipped effect configuration: requests, lifetimes on game time, releases and the pool clear.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EffectsTests : IDisposable
{
    /// <summary>
    /// Has to match the host's frame step: the reuse check expects an effect's clock to read
    /// exactly this after one frame.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// world and an empty pool.
    /// </summary>
    private readonly ShellWorld _world = new ShellWorld().Started();
    private readonly PlixEcs _ecs;
    private readonly WorldEffects _pool;

    public EffectsTests()
    {
        _ecs = _world.Ctx.Plix.Ecs;
        _pool = _world.Ctx.World.Effects;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(ConfigEffect.EType.Crash)]
    [InlineData(ConfigEffect.EType.Merge)]
    [InlineData(ConfigEffect.EType.BlockerRemove)]
    [InlineData(ConfigEffect.EType.NotEnoughMoney)]
    public void An_effect_shows_at_its_position_for_its_lifetime_and_goes_back_to_the_pool(ConfigEffect.EType type)
    {
        var lifeTime = LifeTime(type);
        var position = new Vector3(1f, 2f, 0f);

        Add(type, position);
        _world.Host.Step();
        var effect = Assert.Single(_pool.All);
        var ent = _world.Ctx.Plix.Services.Get<EffectsService>().InstanceIdToEffectEnt[effect.Owner.InstanceId];
        Assert.True(effect.Owner.ActiveSelf);
        Assert.True(_ecs.GetCompGetter<ActiveTagComp>().Has(ent));
        Assert.Equal(position, effect.Transform.Position);

        var frames = (int)MathF.Ceiling(lifeTime / Dt);
        // The step that showed the effect counts as its first frame. With a lifetime of 0.5 s,
        // frames is 30: this reaches frame 29, still inside, and the next two reach frame 31, past
        // the end. The spare frame on either side absorbs float rounding.
        _world.Host.Step(frames - 2);
        Assert.True(effect.Owner.ActiveSelf);
        _world.Host.Step(2);
        Assert.False(effect.Owner.ActiveSelf);
        Assert.False(_ecs.GetCompGetter<ActiveTagComp>().Has(ent));

        // A reuse keeps the entity and starts its clock again.
        Add(type, Vector3.Zero);
        _world.Host.Step();
        Assert.Single(_pool.All);
        Assert.True(_ecs.GetCompGetter<ActiveTagComp>().Has(ent));
        // One frame's worth shows the clock was set back; had it run on from the first use, the
        // effect would already be past its lifetime.
        Assert.Equal(Dt, _ecs.GetCompGetter<EffectComp>().Get(ent).Time, 4);
    }

    [Fact]
    public void Lifetimes_run_on_game_time_so_a_stopped_clock_keeps_the_effect()
    {
        Add(ConfigEffect.EType.Crash, Vector3.Zero);
        _world.Host.Step();
        // Stopped only after a step has shown the effect, so the 300 frames that follow test its
        // lifetime and not its creation.
        _world.Host.Time.TimeScale = 0f;

        _world.Host.Step(300);

        Assert.True(Assert.Single(_pool.All).Owner.ActiveSelf);
        _world.Host.Time.TimeScale = 1f;
    }

    [Fact]
    public void An_effect_with_lifetime_0_is_released_in_the_frame_it_was_added()
    {
        // The loaded configuration itself is changed, and before the request, so the effect made
        // in the next step already has the 0.
        var provider = _world.Ctx.Configs.ConfigEffects.TypeToEffect[ConfigEffect.EType.Crash].Comps.OfType<EffectCompPr>().Single();
        provider.LifeTime = 0f;

        Add(ConfigEffect.EType.Crash, Vector3.Zero);
        _world.Host.Step();

        // Single proves that the object was made, and the inactive state that the same step
        // released it again.
        Assert.False(Assert.Single(_pool.All).Owner.ActiveSelf);
    }

    [Fact]
    public void A_release_of_an_effect_already_released_is_ignored_and_release_all_frees_every_active_one()
    {
        Add(ConfigEffect.EType.Crash, Vector3.Zero);
        Add(ConfigEffect.EType.Merge, Vector3.Zero);
        _world.Host.Step();
        // Copied to an array because the map is live; which of the two effects comes first does
        // not matter to the test.
        var ents = _world.Ctx.Plix.Services.Get<EffectsService>().InstanceIdToEffectEnt.Values.ToArray();

        _world.Ctx.PlixPools.GetSignalWrite<ReleaseEffectCmd>().Add().Ent = ents[0];
        _world.Host.Step();
        // This entity went back in the step before, so the command meets an inactive effect, in
        // the same frame as the command that frees the other one.
        _world.Ctx.PlixPools.GetSignalWrite<ReleaseEffectCmd>().Add().Ent = ents[0];
        _world.Ctx.PlixPools.GetSignalWrite<ReleaseEffectsCmd>().Add();
        _world.Host.Step();

        Assert.All(_pool.All, e => Assert.False(e.Owner.ActiveSelf));
        Assert.DoesNotContain(_world.Logs, l => l.Type == Engine.Logging.LogType.Exception);
    }

    [Fact]
    public void After_the_pool_clear_the_next_request_makes_a_new_object_and_a_new_entity()
    {
        Add(ConfigEffect.EType.Crash, Vector3.Zero);
        _world.Host.Step();
        var service = _world.Ctx.Plix.Services.Get<EffectsService>();
        // Entity and object are both fetched before the clear, which empties the map and the pool
        // they are read from.
        var oldEnt = service.InstanceIdToEffectEnt.Values.Single();
        var oldObject = _pool.All[0];

        _world.Ctx.PlixPools.GetSignalWrite<ClearEffectsPoolCmd>().Add();
        _world.Host.Step();
        Assert.Empty(_pool.All);
        Assert.Empty(service.InstanceIdToEffectEnt);
        // A clear destroys the entity, while a release only takes its active tag away.
        Assert.False(_ecs.IsEntAlive(oldEnt));

        Add(ConfigEffect.EType.Crash, Vector3.Zero);
        _world.Host.Step();
        Assert.NotSame(oldObject, Assert.Single(_pool.All));
        Assert.True(_ecs.IsEntAlive(service.InstanceIdToEffectEnt.Values.Single()));
    }

    [Fact]
    public void A_hit_shows_its_amount_scattered_above_the_damaged_entity()
    {
        var ent = _ecs.CreateEnt();
        _ecs.GetCompFull<PositionComp>().Add(ent).Pos.SetValue(new Vector3(1f, 1f, 0f), false);
        _ecs.GetCompFull<SizeComp>().Add(ent).TopOffset = new Vector3(0f, 0.5f, 0f);
        // Three fractions are drawn per hit: angle, x strength, y strength. 0.5 gives the angle pi
        // / 2, 1 the largest x and 0 the smallest y; the second three repeat this for the second
        // hit.
        _world.Runtime.Random = new ScriptedRandom(fractions: [0.5f, 1f, 0f, 0.5f, 1f, 0f]);

        _world.Ctx.PlixPools.GetSignalWrite<DmgDealtEv>().Add() = new DmgDealtEv { Ent = ent, Amount = 12.5f, PrevHp = 20f };
        _world.Host.Step();

        var effect = Assert.IsType<WorldTextEffect>(Assert.Single(_pool.All));
        // The text object is kept and read again after the second hit, which works because the
        // reused entity writes to the same object.
        var text = _ecs.GetCompGetter<TextComp>().Get(_world.Ctx.Plix.Services.Get<EffectsService>().InstanceIdToEffectEnt.Values.Single()).Value;
        Assert.Equal("12.5", text.Value);

        // Angle pi / 2: straight up by the smallest y spread; x by the largest x spread times cos, which is 0.
        var spread = _world.Ctx.Configs.ConfigEffects;
        Assert.Equal(1f, effect.Transform.Position.X, 4);
        // 1.5 is the entity's y of 1 plus its top offset of 0.5; the sine of pi / 2 is 1, so the y
        // spread is added in full.
        Assert.Equal(1.5f + spread.SpreadMinStrength.Y, effect.Transform.Position.Y, 4);

        // The number is drawn, and the pooled object, reused for the next hit, draws the new amount.
        var drawn = Assert.Single(_world.Host.Engine.Graphics.DrawList.Texts.ToArray(), d => d.Layout.Glyphs.Length == 4);
        Assert.InRange(drawn.Origin.X, 0f, _world.Host.Engine.Screen.Width);
        Assert.InRange(drawn.Origin.Y, 0f, _world.Host.Engine.Screen.Height);
        // Without this release the first effect would still be in use, and the second hit would
        // need another object.
        _world.Ctx.PlixPools.GetSignalWrite<ReleaseEffectsCmd>().Add();
        _world.Host.Step();
        _world.Ctx.PlixPools.GetSignalWrite<DmgDealtEv>().Add() = new DmgDealtEv { Ent = ent, Amount = 7f, PrevHp = 20f };
        _world.Host.Step();
        Assert.Same(effect, Assert.Single(_pool.All));
        Assert.Equal("7", text.Value);
        Assert.DoesNotContain(_world.Host.Engine.Graphics.DrawList.Texts.ToArray(), d => d.Layout.Glyphs.Length == 4);
    }

    [Theory]
    [InlineData(ConfigEffect.EType.None, false)]
    [InlineData(ConfigEffect.EType.Fire, true)]
    public void A_projectile_hit_shows_its_effect_unless_it_has_none(ConfigEffect.EType effect, bool isShown)
    {
        var proj = _ecs.CreateEnt();
        // The event carries just the projectile, so the effect type and the place must be read
        // from its components.
        _ecs.GetCompFull<ProjComp>().Add(proj).Effect = effect;
        _ecs.GetCompFull<PositionComp>().Add(proj).Pos.SetValue(new Vector3(2f, 3f, 0f), false);

        _world.Ctx.PlixPools.GetSignalWrite<ProjHitEv>().Add().Proj = proj;
        _world.Host.Step();

        // Counts inactive objects too, so 0 means that no effect was even made.
        Assert.Equal(isShown ? 1 : 0, _pool.All.Count);
    }

    [Fact]
    public void A_dead_unit_leaves_its_last_look_facing_its_way()
    {
        var unit = _ecs.CreateEnt();
        _ecs.GetCompFull<UnitComp>().Add(unit);
        var look = Sprite.Rectangle("unit", new Vector2(8f), Engine.Core.Color.White);
        var renderer = _world.Host.Scene.Create("unit").AddComponent<SpriteRenderer>();
        renderer.Sprite = look;
        _ecs.GetCompFull<SpriteRendererComp>().Add(unit).Value = renderer;
        // Side -1 is expected back as an x scale of -1 on the effect's visuals, which mirrors the
        // sprite; the effect's own transform only takes the position.
        _ecs.GetCompFull<TargetComp>().Add(unit).Side = -1;
        _ecs.GetCompFull<PositionComp>().Add(unit).Pos.SetValue(new Vector3(0f, 4f, 0f), false);
        _ecs.GetCompFull<UnitAnimsComp>().Add(unit).VisualsTf = renderer.Transform;
        _ecs.GetCompFull<AnimatorComp>().Add(unit).Value = renderer.Owner.AddComponent<Engine.Animation.Animator>();

        _world.Ctx.PlixPools.GetSignalWrite<UnitReleasedEv>().Add().Ent = unit;
        _world.Host.Step();

        var ent = _world.Ctx.Plix.Services.Get<EffectsService>().InstanceIdToEffectEnt.Values.Single();
        Assert.Same(look, _ecs.GetCompGetter<SpriteRendererComp>().Get(ent).Value.Sprite);
        Assert.Equal(new Vector3(-1f, 1f, 1f), _ecs.GetCompGetter<EffectComp>().Get(ent).VisualsTf.LocalScale);
        Assert.Equal(new Vector3(0f, 4f, 0f), _pool.All[0].Transform.Position);
    }

    [Fact]
    public void A_crashed_building_shows_the_crash_at_its_sprite()
    {
        var building = _ecs.CreateEnt();
        var renderer = _world.Host.Scene.Create("building").AddComponent<SpriteRenderer>();
        // The building gets no PositionComp, so the place can only come from the renderer's
        // transform.
        renderer.Transform.Position = new Vector3(3f, 1f, 0f);
        _ecs.GetCompFull<SpriteRendererComp>().Add(building).Value = renderer;

        _world.Ctx.PlixPools.GetSignalWrite<BuildingCrashedEv>().Add().Ent = building;
        _world.Host.Step();

        Assert.Equal(new Vector3(3f, 1f, 0f), Assert.Single(_pool.All).Transform.Position);
    }

    /// <summary>
    /// Single throws unless the effect's configuration holds exactly one EffectCompPr, so a changed
    /// configuration fails here and not in a later assert.
    /// </summary>
    private float LifeTime(ConfigEffect.EType type) =>
        _world.Ctx.Configs.ConfigEffects.TypeToEffect[type].Comps.OfType<EffectCompPr>().Single().LifeTime;

    private void Add(ConfigEffect.EType type, Vector3 position)
    {
        // Signals are structs, so the ref is needed: without it the two fields would be set on a
        // local copy and the stored command would stay blank.
        ref var cmd = ref _world.Ctx.PlixPools.GetSignalWrite<AddEffectCmd>().Add();
        cmd.Type = type;
        cmd.Position = position;
    }
}
