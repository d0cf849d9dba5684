/*
 * Checks how PositionComp and RotationComp values get to scene transforms. A component holds a
 * value and a NeedSync flag; the sync writes flagged values to the entity's transform and clears
 * the flag. Most of this runs in the started ShellWorld, but the ordering test builds a small
 * context of its own, in which the sync feature is listed ahead of the system that moves things.
 */
using System.Numerics;
using Game.Background.TransformSync;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Core.Context;
using Plix.Core.Services;
using Plix.Core.Systems;
using Plix.Entities;

namespace Game.Tests.Background;

/// <summary>Positions and rotations reach the scene objects once per frame, after every other system.</summary>
public sealed class TransformSyncTests : IDisposable
{
    private readonly ShellWorld _world = new ShellWorld().Started();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_value_set_twice_in_a_frame_is_written_with_the_last_one_and_a_value_set_without_the_flag_is_not_written()
    {
        var (ent, transform) = Entity("building");
        var positions = _world.Ctx.Plix.Ecs.GetCompFull<PositionComp>();
        var rotations = _world.Ctx.Plix.Ecs.GetCompFull<RotationComp>();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        // The second argument is the sync flag. Two flagged writes before the step leave just the
        // later value to be written.
        positions.Get(ent).Pos.SetValue(new Vector3(1f, 2f, 0f), true);
        positions.Get(ent).Pos.SetValue(new Vector3(3f, 4f, 0f), true);
        rotations.Get(ent).Rot.SetValue(turn, true);
        _world.Host.Step();

        Assert.Equal(new Vector3(3f, 4f, 0f), transform.Position);
        // The dot product of two unit quaternions is near 1 for equal rotations, which leaves room
        // for rounding.
        Assert.True(Quaternion.Dot(turn, transform.Rotation) > 0.9999f);
        Assert.False(positions.Get(ent).Pos.NeedSync);
        Assert.False(rotations.Get(ent).Rot.NeedSync);

        // Without the flag the component changes to 9, 9 but the transform keeps 3, 4.
        positions.Get(ent).Pos.SetValue(new Vector3(9f, 9f, 0f), false);
        _world.Host.Step();
        Assert.Equal(new Vector3(3f, 4f, 0f), transform.Position);
    }

    [Fact]
    public void A_position_a_system_sets_reaches_the_scene_in_the_same_frame_whatever_the_feature_order()
    {
        var ctx = new WriterFirstCtx();
        ctx.Init(new InitData(), new InitData());
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        // the switch clears the entity world, so the entity comes after the first frame
        ctx.Run();
        var ent = ctx.Ecs.CreateEnt();
        var transform = _world.Host.Scene.Create("unit").Transform;
        ctx.Ecs.GetCompFull<TransformComp>().Add(ent).Value = transform;
        ctx.Ecs.GetCompFull<PositionComp>().Add(ent);

        // The position starts at zero and moves by one per run. A sync that ran in its listed
        // place, before the mover, would still show 0 here and lag one frame behind.
        ctx.Run();
        Assert.Equal(new Vector3(1f, 0f, 0f), transform.Position);
        ctx.Run();
        Assert.Equal(new Vector3(2f, 0f, 0f), transform.Position);
    }

    [Fact]
    public void A_dirty_position_on_an_entity_without_a_transform_fails_naming_the_component()
    {
        var ctx = _world.Ctx.Plix;
        var ent = ctx.Ecs.CreateEnt();
        // Flagged for sync, but with no TransformComp to write to.
        ctx.Ecs.GetCompFull<PositionComp>().Add(ent).Pos.SetValue(Vector3.One, true);

        var error = Assert.ThrowsAny<Exception>(ctx.Run);
        Assert.Contains("does not have TransformComp", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Creates an entity with the three components and a new scene object, with nothing flagged for
    /// sync yet.
    /// </summary>
    private (PlixEnt Ent, Engine.Scenes.Transform Transform) Entity(string name)
    {
        var ecs = _world.Ctx.Plix.Ecs;
        var ent = ecs.CreateEnt();
        var transform = _world.Host.Scene.Create(name).Transform;
        ecs.GetCompFull<TransformComp>().Add(ent).Value = transform;
        ecs.GetCompFull<PositionComp>().Add(ent);
        // A default quaternion is all zeros, which is no rotation, so identity is set, unflagged
        // to keep the transform untouched.
        ecs.GetCompFull<RotationComp>().Add(ent).Rot.SetValue(Quaternion.Identity, false);
        return (ent, transform);
    }

    /// <summary>The transform sync listed before a system that moves every positioned entity one unit per frame.</summary>
    private sealed class WriterFirstCtx : PlixContextBase
    {
        /// <summary>
        /// Key 0 is the group that the test requests before the first run.
        /// </summary>
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } = new()
        {
            [0] = [new FeatureTransformSync(), new MoverFeature()],
        };
    }

    private sealed class MoverFeature : PlixFeatureBase
    {
        public override IPlixSystem[] Systems => [new MoverSystem()];
    }

    private sealed class MoverSystem : IPlixRunSystem
    {
        /// <summary>
        /// Nothing in this class assigns these two fields, so Run depends on the context having
        /// filled them.
        /// </summary>
        private readonly PlixFilter<PositionComp> _filter = null!;
        private readonly IPlixCompGet<PositionComp> _positions = null!;

        public void Run()
        {
            foreach (var ent in _filter)
            {
                // Taken by reference so that the new value lands in the stored component.
                ref var position = ref _positions.Get(ent);
                position.Pos.SetValue(position.Pos.Value + Vector3.UnitX, true);
            }
        }
    }

    private sealed class InitData : IPlixSystemsInitData, IPlixServicesInitData;
}
