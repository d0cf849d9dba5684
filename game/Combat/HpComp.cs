using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Hit points: the maximum, which mutators multiply, and the current value in [0, effective maximum]; 0 is dead or crashed.</summary>
public struct HpComp : IPlixEntryComp
{
    public MlFloat Max;
    public float Curr;
}
