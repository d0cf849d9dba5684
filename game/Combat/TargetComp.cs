using System.Numerics;
using Game.Configs;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A fighter's target search settings and state.</summary>
public partial struct TargetComp : IPlixEntryComp
{
    /// <summary>The side searched.</summary>
    public ConfigUnit.ETeam Target;

    public ESort SortMode;

    public float PerpOffsetRange;

    public float FindFrequency;

    public float LostSqrDist;

    public MlFloat DetectSqrDist;

    public PlixEnt Ent;

    public float OffsetX;

    public float OffsetY;

    public Vector3 PerpOffset;

    /// <summary>Squared gap to the aim point less both bodies' squared radii; may be negative.</summary>
    public float SqrDist;

    public Vector3 Dir;

    /// <summary>+1 when the target lies at or right of the fighter, else −1.</summary>
    public int Side;

    public bool IsTargetFounded;

    public float Timer;
}
