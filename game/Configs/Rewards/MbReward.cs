/*
 * Holds an amount of battle money, formatted with the same NumbStrHelper arguments as ExpReward.
 */
using Game.Shared.Text;

namespace Game.Configs.Rewards;

/// <summary>Battle money.</summary>
public sealed class MbReward : Reward
{
    public float Delta;

    public override string ValueToString() => NumbStrHelper.ToStr(Delta, false, 3, 2);
}
