using Engine.Animation;
using Engine.Scenes;

namespace Game.Configs.Providers;

/// <summary>Hands out the building's aura animator and the transform scaled while it sits in the hand.</summary>
public interface IBuildingAnimsGetter : IGetter
{
    Animator GetAffectAnim();

    Transform GetHandScaleTf();
}
