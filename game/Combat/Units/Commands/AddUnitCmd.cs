using System.Numerics;
using Game.Configs;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Commands;

/// <summary>Next-frame request to spawn a unit of a type at a world position, optionally with its spawning building.</summary>
public struct AddUnitCmd : IPlixEntryNfSignal
{
    public ConfigUnit.EType Type;

    public Vector3 Position;

    public PlixEnt? Parent;

    public void Set(ConfigUnit.EType type, Vector3 position, PlixEnt? parent)
    {
        Type = type;
        Position = position;
        Parent = parent;
    }
}
