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
    private readonly PlixFilter<PositionComp> _positionsFilter = null!;
    private readonly PlixFilter<RotationComp> _rotationsFilter = null!;
    private readonly IPlixCompGet<TransformComp> _transforms = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<RotationComp> _rotations = null!;

    public void Run()
    {
        // Every pooled unit, projectile and effect has a position, so the walk is long and mostly clean: read without interface calls.
        var positions = new PlixCompReader<PositionComp>(_positions);
        var transforms = new PlixCompReader<TransformComp>(_transforms);
        foreach (var ent in _positionsFilter)
        {
            ref var position = ref positions.Get(ent);
            if (position.Pos.NeedSync)
            {
                transforms.Get(ent).Value.Position = position.Pos.GetAndSync();
            }
        }

        var rotations = new PlixCompReader<RotationComp>(_rotations);
        foreach (var ent in _rotationsFilter)
        {
            ref var rotation = ref rotations.Get(ent);
            if (rotation.Rot.NeedSync)
            {
                transforms.Get(ent).Value.Rotation = rotation.Rot.GetAndSync();
            }
        }
    }
}
