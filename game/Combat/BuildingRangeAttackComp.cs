using System.Numerics;
using Game.Configs;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A building's ranged attack; the volley interval is its progress timer.</summary>
public struct BuildingRangeAttackComp : IPlixEntryComp
{
    public ConfigProj.EType Proj;

    public Vector3 ProjSpawnOffset;

    public BnInt ProjsCount;

    public float BurstDelay;

    public float MultipleShootTimer;

    public int ShotsRemainingInBurst;
}
