using Engine.Animation;

namespace Game.Configs.Providers;

/// <summary>Hands out the animator.</summary>
public interface IAnimatorGetter : IGetter
{
    Animator Get();
}
