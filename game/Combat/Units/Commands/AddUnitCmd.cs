using System.Numerics;
using Game.Configs;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Commands;

/// <summary>Bring a pooled unit of a type into play next frame; next-frame slots are not zeroed, so set every field.</summary>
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
