using Qor.Services.Configs;

namespace Game.Configs.Rewards;

/// <summary>The stored form of a reward: its "Kind" member picks one class from this closed list.</summary>
[QorJsonAbstract(KindField)]
[QorJsonAbstractCase("Mb", typeof(MbReward))]
[QorJsonAbstractCase("Exp", typeof(ExpReward))]
[QorJsonAbstractCase("Composite", typeof(CompositeReward))]
public abstract class Reward : IReward
{
    public const string KindField = "Kind";

    /// <summary>The stored type tag, read back so that unknown members stay errors.</summary>
    public string? Kind;

    public abstract string ValueToString();
}
