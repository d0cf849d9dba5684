using System.Numerics;
using Plix.Pools;

namespace Game.Combat.Effects.Commands;

/// <summary>Show a damage number at a world position.</summary>
public struct AddDmgAmountEffectCmd : IPlixEntrySignal
{
    public Vector3 Position;
    public float Amount;
}
