using System.Numerics;
using Engine.Rendering;
using Game.Combat.Hp.Events;
using Game.Combat.Units;
using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Combat.UnitsAnim;
using Game.Configs;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Combat.UnitsAnim;

/// <summary>A shipped unit from its pool, hit and reused, as the frame's draw list shows its sprite.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class UnitFlashDrawTests : IDisposable
{
    private readonly CombatWorld.Log<UnitAddedEv> _added = new();
    private readonly CombatWorld _world;

    public UnitFlashDrawTests() =>
        _world = new CombatWorld(() => [new UnitsAddSystem(), new UnitsReleaseSystem(), new UnitsAnimSystem(), _added]);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_unit_draws_opaque_when_new_while_flashing_after_a_hit_and_when_reused()
    {
        var ent = Spawn();
        var sprite = Renderer(ent).Sprite!;
        Assert.Equal(0f, Drawn(sprite).Color.A);

        _world.Plix.Pools.GetSignalWrite<DmgDealtEv>().Add() = new DmgDealtEv { Ent = ent, Amount = 1f, PrevHp = 10f };
        var strengths = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            _world.Host.Step();
            strengths.Add(Drawn(sprite).Color.A);
        }

        // The overlay rises to the configured strength and falls back to none; the sprite is drawn all along.
        Assert.Equal(_world.Ctx.Configs.Units.AnimDmgStrength, strengths.Max(), 1);
        Assert.Equal(0f, strengths[^1], 3);

        _world.Plix.Pools.GetSignalWrite<ReleaseUnitCmd>().Add().Set(ent);
        _world.Host.Step();
        Assert.Equal(ent, Spawn());
        Assert.Equal(0f, Drawn(sprite).Color.A);
    }

    private SpriteRenderer Renderer(PlixEnt ent) => _world.Plix.Ecs.GetCompGetter<SpriteRendererComp>().Get(ent).Value;

    /// <summary>The unit's one draw this frame: flash-overlay shading keeps it opaque, its alpha is the white overlay.</summary>
    private SpriteDraw Drawn(Sprite sprite)
    {
        var draw = Assert.Single(_world.Host.Engine.Graphics.DrawList.Sprites.ToArray(), d => d.Sprite == sprite);
        Assert.Equal(SpriteShading.FlashOverlay, draw.Shading);
        return draw;
    }

    private PlixEnt Spawn()
    {
        var count = _added.Seen.Count;
        _world.Plix.Pools.GetNfSignalWrite<AddUnitCmd>().AddNf().Set(ConfigUnit.EType.EMelee, Vector3.Zero, null);
        _world.StepUntil(() => _added.Seen.Count > count, 10);
        _world.Host.Step();
        return _added.Seen[^1].Signal.Ent;
    }
}
