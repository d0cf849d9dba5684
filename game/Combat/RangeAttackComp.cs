/*
 * Holds a unit's ranged attack as plain data: the projectile kind, its spawn offset and delay, and
 * the burst's size, delay, timers and remaining shots.
 */
using System.Numerics;
using Game.Configs;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A unit's ranged attack.</summary>
public struct RangeAttackComp : IPlixEntryComp
{
    public ConfigProj.EType Proj;

    public Vector3 ProjSpawnOffset;

    public float ProjSpawnDelay;

    public BnInt ProjsCount;

    public float BurstDelay;

    public float Timer;

    public float MultipleShootTimer;

    public int ShotsRemainingInBurst;
}
