using Engine.Scenes;
using Game.World;

namespace Game.Configs.Providers;

/// <summary>Hands out the effect view itself and the transform of its visuals.</summary>
public interface IEffectGetter : IGetter
{
    WorldEffect GetEffect();

    Transform GetVisualsTf();
}
