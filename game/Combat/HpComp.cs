using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Hit points: the effective maximum and the current value.</summary>
public struct HpComp : IPlixEntryComp
{
    public MlFloat Max;
    public float Curr;
}
