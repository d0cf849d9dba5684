using System.Numerics;
using Game.Configs;
using Plix.Pools;

namespace Game.Combat.Effects.Commands;

/// <summary>Show a pooled effect at a world position.</summary>
public struct AddEffectCmd : IPlixEntrySignal
{
    public ConfigEffect.EType Type;
    public Vector3 Position;
}
