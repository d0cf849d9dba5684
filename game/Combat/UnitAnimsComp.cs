using Engine.Scenes;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A unit's visuals transform and the progress of its damage flash (0 at rest, else in (0, 1]).</summary>
public struct UnitAnimsComp : IPlixEntryComp
{
    public Transform VisualsTf;
    public float DmgAnimProgress;
}
