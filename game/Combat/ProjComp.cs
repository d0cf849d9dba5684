using Game.Configs;
using Game.World;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A projectile's kind, hit effect, aim, shooter and view.</summary>
public struct ProjComp : IPlixEntryComp
{
    public ConfigProj.EType Type;

    /// <summary>The effect shown at the hit; None shows none.</summary>
    public ConfigEffect.EType Effect;

    /// <summary>The entity aimed at; the null handle once a curved shot has lost it.</summary>
    public PlixEnt Target;

    public PlixEnt Parent;

    public WorldProj WorldProj;
}
