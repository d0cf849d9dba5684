using Game.Configs;
using Game.World;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A projectile's type, hit effect, target, shooter and view.</summary>
public struct ProjComp : IPlixEntryComp
{
    public ConfigProj.EType Type;
    public ConfigEffect.EType Effect;
    public PlixEnt Target;
    public PlixEnt Parent;
    public WorldProj WorldProj;
}
