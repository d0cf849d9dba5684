using Engine.Animation;
using Engine.Scenes;
using Plix.Entities;

namespace Game.Battle;

/// <summary>A building's aura mark and the part scaled while it lies in the hand.</summary>
public struct BuildingAnimsComp : IPlixEntryComp
{
    public Animator AffectAnim;
    public Transform HandScaleTf;
}
