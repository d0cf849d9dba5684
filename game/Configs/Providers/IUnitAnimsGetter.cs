using Engine.Scenes;

namespace Game.Configs.Providers;

/// <summary>Hands out the transform of the unit's visuals.</summary>
public interface IUnitAnimsGetter : IGetter
{
    Transform GetVisualsTf();
}
