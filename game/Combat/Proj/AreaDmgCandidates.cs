using System.Numerics;
using Game.Shared.Comps;
using Plix.Entities;

namespace Game.Combat.Proj;

/// <summary>
/// One side's entities and where they stand, in the side's filter order, copied at the frame's first area hit on that
/// side: the frame's hits all test the same side, and plain data walks several times faster than a look-up per entity.
/// </summary>
public sealed class AreaDmgCandidates
{
    private PlixEnt[] _ents = new PlixEnt[64];
    private Vector2[] _points = new Vector2[64];
    private int _count;

    /// <summary>Filled in this frame's run.</summary>
    public bool IsFilled { get; set; }

    public ReadOnlySpan<PlixEnt> Ents => _ents.AsSpan(0, _count);

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _count);

    public void Fill(PlixFilter side, IPlixCompGet<PositionComp> positionsPool)
    {
        ArgumentNullException.ThrowIfNull(side);
        var positions = new PlixCompReader<PositionComp>(positionsPool);
        _count = 0;
        foreach (var ent in side)
        {
            if (_count == _ents.Length)
            {
                Array.Resize(ref _ents, _count * 2);
                Array.Resize(ref _points, _count * 2);
            }

            var at = positions.Get(ent).Pos.Value;
            _ents[_count] = ent;
            _points[_count++] = new Vector2(at.X, at.Y);
        }

        IsFilled = true;
    }
}
