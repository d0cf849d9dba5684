/*
 * Passes the six battle services to AnalyticsManager.Init, after which the manager can add its
 * battle snapshot to the time event. Nothing here assigns the service fields, so they must be
 * filled from outside before Init runs, or the manager would store nulls.
 */
using Game.Battle.Buildings;
using Game.Battle.Exp;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.Wave;
using Game.Rewards;
using Game.Shell;
using Plix.Core.Systems;

namespace Game.Analytics;

/// <summary>Hands the battle's services to the analytics manager once; it has no frame step.</summary>
public sealed class AnlSystem : IPlixInitSystem
{
    private readonly LocService _locService = null!;
    private readonly WaveService _waveService = null!;
    private readonly MoneyService _moneyService = null!;
    private readonly ExpService _expService = null!;
    private readonly BuildingsService _buildingsService = null!;
    private readonly StatesService _statesService = null!;

    public void Init(IPlixSystemsInitData initData) =>
        ((ICtxForSystems)initData).AnalyticsManager.Init(_locService, _waveService, _moneyService, _expService, _buildingsService, _statesService);
}
