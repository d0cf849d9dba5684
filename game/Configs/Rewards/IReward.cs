namespace Game.Configs.Rewards;

/// <summary>A payment described by the configuration.</summary>
public interface IReward
{
    string ValueToString();
}
