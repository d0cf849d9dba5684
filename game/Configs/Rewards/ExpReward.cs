/*
 * Holds an amount of experience and leaves its text form to NumbStrHelper.
 */
using Game.Shared.Text;

namespace Game.Configs.Rewards;

/// <summary>Experience.</summary>
public sealed class ExpReward : Reward
{
    public float Delta;

    public override string ValueToString() => NumbStrHelper.ToStr(Delta, false, 3, 2);
}
