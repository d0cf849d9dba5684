using Game.Battle.Hand.Events;
using Plix.Core.Services;
using Plix.Pools;

namespace Game.Battle.Hand;

/// <summary>The hand's state; here only the reroll discount.</summary>
public sealed class HandService : PlixServiceBase
{
    public float RerollDiscount { get; set; }

    /// <summary>Stores the discount clamped to [0, 1] and announces it next frame.</summary>
    public void SetRerollDiscount(float percent, IPlixNfSignalWrite<RerollDiscountChangedEv> writer)
    {
        RerollDiscount = Math.Clamp(percent, 0f, 1f);
        writer.AddNf();
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
