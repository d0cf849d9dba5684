using Engine.Animation;
using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The animator of the entity's scene object.</summary>
public struct AnimatorComp : IPlixEntryComp
{
    public Animator Value;
}
