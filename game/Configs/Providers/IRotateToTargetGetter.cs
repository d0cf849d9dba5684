using Engine.Scenes;

namespace Game.Configs.Providers;

/// <summary>Hands out the transform that turns towards the target.</summary>
public interface IRotateToTargetGetter : IGetter
{
    Transform GetSource();
}
