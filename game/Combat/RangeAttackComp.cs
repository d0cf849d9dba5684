using System.Numerics;
using Game.Configs;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A unit's ranged attack: volleys on a timer of their own, shots of a volley at a burst interval.</summary>
public struct RangeAttackComp : IPlixEntryComp
{
    public ConfigProj.EType Proj;

    /// <summary>Spawn point relative to the unit; its x is mirrored by the unit's side.</summary>
    public Vector3 ProjSpawnOffset;

    public float ProjSpawnDelay;

    public BnInt ProjsCount;

    public float BurstDelay;

    public float Timer;

    public float MultipleShootTimer;

    public int ShotsRemainingInBurst;
}
