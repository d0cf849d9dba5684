using Game.Configs;

namespace Game.World;

/// <summary>The pool of projectile views, by projectile type.</summary>
public sealed class WorldProjs : WorldPool<ConfigProj.EType, WorldProj>
{
}
