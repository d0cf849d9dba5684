/*
 * Turns added experience into levels. AddExp raises Exp, then UpdateLvl may spend NeedExp on one
 * level and look up the next threshold. Reset sets level 1 with its threshold and belongs before
 * the first AddExp.
 */
using Game.Battle.Exp.Events;
using Game.Configs;
using Game.Shell;
using Plix.Core.Services;
using Plix.Pools;

namespace Game.Battle.Exp;

/// <summary>The battle experience of one location: gathered amount, amount needed for the next level, and the level.</summary>
public sealed class ExpService : PlixServiceBase
{
    private const float RelativeTolerance = 1e-6f;
    private const float AbsoluteTolerance = float.Epsilon * 8f;

    private ConfigExp _configExp = null!;

    public float Exp { get; private set; }

    public float NeedExp { get; private set; }

    public int Lvl { get; private set; }

    public void Reset(IPlixSignalWrite<ExpResetEv> expResetEv)
    {
        Exp = 0f;
        Lvl = 1;
        NeedExp = NeedExpOf(Lvl);
        expResetEv.Add();
    }

    /// <summary>Adds the amount and reaches at most one level; the level event precedes the addition event.</summary>
    public void AddExp(float amount, IPlixSignalWrite<ExpAddedEv> expAddedEv, IPlixSignalWrite<LvlAddedEv> lvlAddedEv)
    {
        Exp += amount;
        UpdateLvl(lvlAddedEv);
        expAddedEv.Add().Delta = amount;
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
        _configExp = ((ICtxForServices)initData).Configs.ConfigExp;

    private static bool IsApproximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), AbsoluteTolerance);

    private void UpdateLvl(IPlixSignalWrite<LvlAddedEv> lvlAddedEv)
    {
        // Near-equality counts as reached, so float rounding in summed amounts cannot hold a level
        // back.
        if (!IsApproximately(Exp, NeedExp) && Exp <= NeedExp)
        {
            return;
        }

        Lvl++;
        // The surplus carries over: 25 gathered against 10 needed leaves 15, and if that also
        // covers the next threshold, it waits for another AddExp call.
        Exp -= NeedExp;
        NeedExp = NeedExpOf(Lvl);
        lvlAddedEv.Add().NewLvl = Lvl;
    }

    private float NeedExpOf(int lvl)
    {
        var table = _configExp.LvlToNeedExp;
        // The level itself is the index; levels past the table's end reuse its last entry.
        return lvl < table.Length ? table[lvl] : table[^1];
    }
}
