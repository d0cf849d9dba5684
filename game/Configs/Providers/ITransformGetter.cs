using Engine.Scenes;

namespace Game.Configs.Providers;

/// <summary>Hands out the scene object's own transform.</summary>
public interface ITransformGetter : IGetter
{
    Transform Get();
}
