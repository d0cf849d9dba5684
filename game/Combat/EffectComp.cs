using Engine.Scenes;
using Game.Configs;
using Game.World;
using Plix.Entities;

namespace Game.Combat;

/// <summary>An effect's type, lifetime, visuals, seconds lived and scene object.</summary>
public struct EffectComp : IPlixEntryComp
{
    public ConfigEffect.EType Type;
    public float LifeTime;
    public Transform VisualsTf;
    public float Time;
    public WorldEffect WorldEffect;
}
