/*
 * Holds an attacker's timing state; ProgressMutSystem raises and lowers TimeMult in place.
 */
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>The attack progress timer.</summary>
public struct ProgressComp : IPlixEntryComp
{
    public float TargetTime;

    public float Progress;

    public float Time;

    public MlFloat TimeMult;
}
