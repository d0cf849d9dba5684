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
        foreach (var ent in _positionsFilter)
        {
            ref var position = ref _positions.Get(ent);
            if (position.Pos.NeedSync)
            {
                _transforms.Get(ent).Value.Position = position.Pos.GetAndSync();
            }
        }

        foreach (var ent in _rotationsFilter)
        {
            ref var rotation = ref _rotations.Get(ent);
            if (rotation.Rot.NeedSync)
            {
                _transforms.Get(ent).Value.Rotation = rotation.Rot.GetAndSync();
            }
        }
    }
}
