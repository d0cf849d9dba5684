using Game.Battle.Buildings.Commands;
using Game.Battle.Hand.Commands;
using Game.Battle.Hand.Events;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Configs;
using Game.Rewards;
using Game.Shared.Collections;
using Game.Shared.Money.Events;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.Hand;

/// <summary>
/// Fills the hand with the location's buildings: drawn by weight when there are more types than slots, otherwise
/// every type in order; a paid fill (a reroll) costs the reroll price and raises the next one.
/// </summary>
public sealed class FillHandSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<FillHandCmd> _fillHandCmd = null!;
    private readonly IPlixSignalWrite<ClearHandCmd> _clearHandCmd = null!;
    private readonly IPlixSignalWrite<MbChangedEv> _mbChangedEv = null!;
    private readonly IPlixSignalWrite<AddBuildingCmd> _addBuildingCmd = null!;
    private readonly IPlixNfSignalWrite<HandFilledEv> _handFilledEv = null!;
    private readonly MoneyService _moneyService = null!;
    private readonly LocService _locService = null!;
    private readonly HandService _handService = null!;
    private readonly StatesService _statesService = null!;
    private readonly List<ConfigBuilding.EType> _chosen = [];
    private ConfigHand _configHand = null!;
    private ConfigBuildings _configBuildings = null!;
    private Func<ConfigBuilding.EType, float> _weight = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var configs = ((ICtxForSystems)initData).Configs;
        _configHand = configs.Hand;
        _configBuildings = configs.Buildings;
        _weight = type => _configBuildings.TypeToBuilding[type].Weight * _locService.Loc.GetBuildingWeightMult(type);
    }

    public void Run()
    {
        if (!_fillHandCmd.IsEmpty)
        {
            HandleFillHand(_fillHandCmd.GetAny().IsFree);
        }
    }

    private void HandleFillHand(bool isFree)
    {
        if (!_handService.IsRerollPossible)
        {
            return;
        }

        if (!isFree)
        {
            // A reroll that slips through in the frames after the battle button would refill the hand after its sale.
            if (_statesService.State != StatesService.EState.Build)
            {
                return;
            }

            var price = _handService.RerollPrice;
            if (_moneyService.Mb < price)
            {
                return;
            }

            _moneyService.ChangeMb(-price, _mbChangedEv);
            _handService.AddReroll();
        }

        ChooseTypes(_locService.Loc.Buildings, _handService.SlotsCount);
        foreach (var type in _chosen)
        {
            ref var cmd = ref _addBuildingCmd.Add();
            cmd.Type = type;
            cmd.WithAnim = _configHand.AnimateAfterReroll;
        }

        _clearHandCmd.Add();
        _handFilledEv.AddNf().IsForFree = isFree;
    }

    private void ChooseTypes(UniqueEnumList<ConfigBuilding.EType> types, int slotsCount)
    {
        _chosen.Clear();
        var n = types.Count;
        if (slotsCount < n)
        {
            _chosen.AddRange(WeightedRandomizer.GetWeightedItems(types.ToArray(), slotsCount, _weight));
            return;
        }

        for (var i = 0; i < slotsCount; i++)
        {
            _chosen.Add(types[i % n]);
        }
    }
}
