/*
 * Keeps two tables, multipliers and bonuses, keyed by reward source and then by reward class.
 * Registered values add up there, and RewardsApplySystem reads them through GetRewardDelta as it
 * pays money or experience. Paying does not use them up: they stay in force until Reset.
 */
using Game.Configs.Rewards;
using Plix.Core.Services;

namespace Game.Rewards;

/// <summary>The multipliers and bonuses that buffs registered, summed per source and reward class.</summary>
public sealed class RewardsService : PlixServiceBase
{
    /// <summary>
    /// Holds the share above 1: after adding 0.2 and 0.3, a delta of 10 becomes (1 + 0.5) * 10 = 15
    /// before the bonus.
    /// </summary>
    private readonly Dictionary<ERewardSrc, Dictionary<Type, float>> _srcToMult = [];
    private readonly Dictionary<ERewardSrc, Dictionary<Type, float>> _srcToBonus = [];

    public void AddMult<T>(ERewardSrc src, float mult)
        where T : Reward => Add<T>(_srcToMult, src, mult);

    public void AddBonus<T>(ERewardSrc src, float bonus)
        where T : Reward => Add<T>(_srcToBonus, src, bonus);

    public float GetMult<T>(ERewardSrc src)
        where T : Reward => Get<T>(_srcToMult, src);

    public float GetBonus<T>(ERewardSrc src)
        where T : Reward => Get<T>(_srcToBonus, src);

    /// <summary>The configured amount scaled by the multiplier, then the bonus added once.</summary>
    public float GetRewardDelta<T>(float delta, ERewardSrc src)
        where T : Reward => ((1f + GetMult<T>(src)) * delta) + GetBonus<T>(src);

    public void Reset()
    {
        _srcToMult.Clear();
        _srcToBonus.Clear();
    }

    /// <summary>Nothing to read: the tables start empty.</summary>
    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }

    private static void Add<T>(Dictionary<ERewardSrc, Dictionary<Type, float>> table, ERewardSrc src, float value)
    {
        if (!table.TryGetValue(src, out var typeToValue))
        {
            typeToValue = [];
            table.Add(src, typeToValue);
        }

        // The first value for a class starts from 0; later ones add to it, so a negative value
        // lowers the sum.
        typeToValue[typeof(T)] = typeToValue.GetValueOrDefault(typeof(T)) + value;
    }

    /// <summary>
    /// An unregistered source or class gives 0, which leaves the amount as configured.
    /// </summary>
    private static float Get<T>(Dictionary<ERewardSrc, Dictionary<Type, float>> table, ERewardSrc src) =>
        table.TryGetValue(src, out var typeToValue) ? typeToValue.GetValueOrDefault(typeof(T)) : 0f;
}
