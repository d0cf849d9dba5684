using System.Numerics;
using Game.Configs;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj.Commands;

/// <summary>Fires one projectile of a type from a point at a target.</summary>
public struct AddProjCmd : IPlixEntrySignal
{
    public ConfigProj.EType Type;
    public Vector3 Position;
    public PlixEnt Target;
    public PlixEnt Parent;

    public void Set(ConfigProj.EType type, Vector3 position, PlixEnt target, PlixEnt parent)
    {
        Type = type;
        Position = position;
        Target = target;
        Parent = parent;
    }
}
