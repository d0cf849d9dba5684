using Game.Configs;
using Game.Rewards;
using Game.Shell;
using Plix.Core.Services;

namespace Game.Battle.Hand;

/// <summary>The hand's counters and prices that the build panel reads.</summary>
public sealed class HandService : PlixServiceBase
{
    private ConfigHand _configHand = null!;
    private PlixServiceLazy<MoneyService> _moneyService = null!;

    public bool IsMainBuildingInHand { get; set; }

    public int RerollsCount { get; set; }

    public float RerollDiscount { get; set; }

    public float RerollPrice =>
        MathF.Round((1f - RerollDiscount) * (_configHand.RerollPrice + (_configHand.RerollPriceProgression * RerollsCount)), MidpointRounding.ToEven);

    public bool IsEnoughMoneyForReroll => _moneyService.Get.Mb >= RerollPrice;

    public static bool IsTypeSellPossible(ConfigBuilding.EType type) => type != ConfigBuilding.EType.Main;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        _configHand = ((ICtxForServices)initData).Configs.Hand;
        _moneyService = services.GetLazy<MoneyService>();
    }
}
