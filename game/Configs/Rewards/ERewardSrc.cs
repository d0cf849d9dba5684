/*
 * Names the sources of a reward; an unset field reads as Undefined, the zero value.
 */
namespace Game.Configs.Rewards;

public enum ERewardSrc
{
    Undefined = 0,
    WaveEnd = 1,
    Merge = 2,
    EnemyDeath = 3,
    BlockerRemove = 4,
}
