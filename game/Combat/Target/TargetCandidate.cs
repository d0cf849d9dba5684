using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat.Target;

/// <summary>A fighter as a search sees it: where it stands, its body, its highest hit points and, for a building, its cells.</summary>
public struct TargetCandidate
{
    public PlixEnt Ent;
    public float X;
    public float Y;
    public float SqrRadius;

    /// <summary>NaN when the fighter has no hit points.</summary>
    public float MaxHp;

    /// <summary>The building's occupied cells; null for a unit.</summary>
    public Int2[]? Cells;
}
