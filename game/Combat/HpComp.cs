using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Hit points: the maximum and the current amount.</summary>
public struct HpComp : IPlixEntryComp
{
    public MlFloat Max;

    public float Curr;
}
