using Game.Battle;
using Game.Configs;
using Game.Shared.Comps;
using Plix.Entities;

namespace Game.Combat.Target;

/// <summary>
/// One side's fighters below the field's upper edge, in the side's filter order, copied once per frame: every search of
/// the frame walks the same side, and plain data walks several times faster than a look-up of each component.
/// </summary>
public sealed class TargetCandidates
{
    private TargetCandidate[] _items = new TargetCandidate[64];
    private int _count;

    /// <summary>Filled in this frame's run.</summary>
    public bool IsFilled { get; set; }

    public ReadOnlySpan<TargetCandidate> Items => _items.AsSpan(0, _count);

    public void Fill(PlixFilter side, IPlixCompGet<PositionComp> positionsPool, IPlixCompGet<SizeComp> sizesPool, IPlixCompGet<HpComp> hpsPool,
        IPlixCompGet<BuildingComp> buildingsPool, ConfigBuildings configBuildings, float maxY)
    {
        ArgumentNullException.ThrowIfNull(side);
        ArgumentNullException.ThrowIfNull(configBuildings);
        var positions = new PlixCompReader<PositionComp>(positionsPool);
        var sizes = new PlixCompReader<SizeComp>(sizesPool);
        var hps = new PlixCompReader<HpComp>(hpsPool);
        var buildings = new PlixCompReader<BuildingComp>(buildingsPool);
        _count = 0;
        foreach (var ent in side)
        {
            var at = positions.Get(ent).Pos.Value;
            if (at.Y >= maxY)
            {
                continue;
            }

            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            ref var item = ref _items[_count++];
            item.Ent = ent;
            item.X = at.X;
            item.Y = at.Y;
            item.SqrRadius = sizes.Get(ent).SqrRadius;
            item.MaxHp = hps.Has(ent) ? hps.Get(ent).Max.Value : float.NaN;
            item.Cells = buildings.Has(ent) ? configBuildings.ShapeToDescs[buildings.Get(ent).Shape].OccupiedCells : null;
        }

        IsFilled = true;
    }
}
