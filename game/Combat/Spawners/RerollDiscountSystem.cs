/*
 * Recomputes the hand's reroll discount in runs where a building with RerollDiscountComp was
 * placed, raised, levelled up or released. IsDiscountTouched scans those four signals and stops at
 * the first match; CalcDiscount then walks the active buildings afresh and passes the largest
 * discount to HandService. No running value is kept here, so when the best building goes, the next
 * best takes over by itself.
 */
using Game.Battle;
using Game.Battle.Build.Events;
using Game.Battle.Buildings.Events;
using Game.Battle.Hand;
using Game.Battle.Hand.Events;
using Game.Shared.Comps;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Spawners;

/// <summary>Keeps the hand's reroll discount at the best one among the placed discount buildings; discounts never add up.</summary>
public sealed class RerollDiscountSystem : IPlixRunSystem
{
    private readonly PlixFilter<BuildingComp, ActiveTagComp> _buildingsFilter = null!;
    private readonly IPlixCompGet<RerollDiscountComp> _discounts = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixSignalRead<BuildingPlacedEv> _buildingPlacedEv = null!;
    private readonly IPlixSignalRead<BuildingRaisedEv> _buildingRaisedEv = null!;
    private readonly IPlixSignalRead<BuildingReleasedEv> _buildingReleasedEv = null!;
    private readonly IPlixNfSignalRead<BuildingLvlUpEv> _buildingLvlUpEv = null!;
    private readonly IPlixNfSignalWrite<RerollDiscountChangedEv> _rerollDiscountChangedEv = null!;
    private readonly HandService _handService = null!;

    public void Run()
    {
        if (IsDiscountTouched())
        {
            CalcDiscount();
        }
    }

    // A placed discount building released without being lifted (a location change) must not leave its discount behind.
    private bool IsDiscountTouched()
    {
        foreach (ref var ev in _buildingPlacedEv)
        {
            if (_discounts.Has(ev.Ent))
            {
                return true;
            }
        }

        foreach (ref var ev in _buildingRaisedEv)
        {
            if (_discounts.Has(ev.Ent))
            {
                return true;
            }
        }

        foreach (ref var ev in _buildingLvlUpEv)
        {
            if (_discounts.Has(ev.Ent))
            {
                return true;
            }
        }

        foreach (ref var ev in _buildingReleasedEv)
        {
            if (_discounts.Has(ev.Ent))
            {
                return true;
            }
        }

        return false;
    }

    private void CalcDiscount()
    {
        // Starting from zero resets the hand's discount when no placed building gives one.
        // Discounts of 0.1, 0.25 and 0.2 give 0.25; once the 0.25 building is no longer placed,
        // the result is 0.2.
        var best = 0f;
        foreach (var ent in _buildingsFilter)
        {
            // The filter asks only for the active tag, so placement has to be tested here.
            if (_discounts.Has(ent) && _buildings.Get(ent).IsPlaced)
            {
                best = MathF.Max(best, _discounts.Get(ent).DiscountPercent);
            }
        }

        // The call is made even when the best value has not changed.
        _handService.SetRerollDiscount(best, _rerollDiscountChangedEv);
    }
}
