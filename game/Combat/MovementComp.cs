/*
 * Holds speed and fallback direction; MoveSystem sets IsLocEdge when the upper edge blocks a step.
 */
using System.Numerics;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Movement speed and direction.</summary>
public struct MovementComp : IPlixEntryComp
{
    public Vector3 DefaultDir;

    public MlFloat Speed;

    public bool IsLocEdge;
}
