using Engine.Scenes;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A turret part turning towards the target, in degrees per second.</summary>
public struct RotateToTargetComp : IPlixEntryComp
{
    public float Speed;

    public Transform Source;
}
