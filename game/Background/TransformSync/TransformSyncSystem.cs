using System.Runtime.CompilerServices;
using Engine.Scenes;
using Game.Shared.Comps;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;

namespace Game.Background.TransformSync;

/// <summary>
/// After every other system, writes each dirty position and then each dirty rotation to the entity's scene
/// object, once per frame with its last value; a clean value costs one flag test.
/// </summary>
[PlixAfterAll(0)]
public sealed class TransformSyncSystem : IPlixRunSystem
{
    private readonly IPlixCompGet<TransformComp> _transforms = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<RotationComp> _rotations = null!;

    public void Run()
    {
        // Every pooled unit, projectile and effect has a position, so the walk is long and mostly clean: it reads the
        // records in memory order and asks for the entity only where a value waits, the writes kept out of the loop.
        var transforms = new PlixCompReader<TransformComp>(_transforms);
        var positions = new PlixCompRecords<PositionComp>(_positions);
        for (var slot = 0; slot < positions.Count; slot++)
        {
            ref var position = ref positions[slot];
            if (position.Pos.NeedSync && positions.TryGetOwner(slot, out var ent))
            {
                SyncPosition(transforms.Get(ent).Value, ref position);
            }
        }

        var rotations = new PlixCompRecords<RotationComp>(_rotations);
        for (var slot = 0; slot < rotations.Count; slot++)
        {
            ref var rotation = ref rotations[slot];
            if (rotation.Rot.NeedSync && rotations.TryGetOwner(slot, out var ent))
            {
                SyncRotation(transforms.Get(ent).Value, ref rotation);
            }
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void SyncPosition(Transform transform, ref PositionComp position) => transform.Position = position.Pos.GetAndSync();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void SyncRotation(Transform transform, ref RotationComp rotation) => transform.Rotation = rotation.Rot.GetAndSync();
}
