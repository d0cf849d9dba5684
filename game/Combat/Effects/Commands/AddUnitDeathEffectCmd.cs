using System.Numerics;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Effects.Commands;

/// <summary>Show the death of a unit, in its last look, at a world position.</summary>
public struct AddUnitDeathEffectCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public Vector3 Position;
}
