/*
 * Groups rewards in an array, empty by default; its text is a fixed word, not built from the
 * parts.
 */
namespace Game.Configs.Rewards;

/// <summary>Several rewards paid together.</summary>
public sealed class CompositeReward : Reward
{
    public const string ValueText = "COMPOSITE";

    public Reward[] Rewards = [];

    public override string ValueToString() => ValueText;
}
