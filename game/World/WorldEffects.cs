using Game.Configs;

namespace Game.World;

/// <summary>The pool of effect views, by effect type.</summary>
public sealed class WorldEffects : WorldPool<ConfigEffect.EType, WorldEffect>
{
}
