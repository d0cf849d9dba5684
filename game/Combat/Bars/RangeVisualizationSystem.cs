/*
 * Reacts to drag signals by switching an entity's range circle on at the start and off at the end,
 * ignoring entities that have no RangeVisualizationComp.
 */
using Game.Battle.Drag.Events;
using Game.Shared.Helpers;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Bars;

/// <summary>While a turret is dragged its circle shows the template detect radius, without buff or aura multipliers.</summary>
public sealed class RangeVisualizationSystem : IPlixRunSystem
{
    /// <summary>The circle's shader property for its radius, in world units.</summary>
    public const string RadiusShaderProp = "_Radius";

    private readonly IPlixCompGet<RangeVisualizationComp> _rangeVisualizations = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixSignalRead<DragStartedEv> _dragStartedEv = null!;
    private readonly IPlixSignalRead<DragEndedEv> _dragEndedEv = null!;

    public void Run()
    {
        // Start is handled before end, so when both signals for one entity are present in the same
        // run the circle ends up hidden.
        HandleEnable();
        HandleDisable();
    }

    private void HandleEnable()
    {
        if (_dragStartedEv.IsEmpty)
        {
            return;
        }

        var ent = _dragStartedEv.GetAny().Ent;
        if (!_rangeVisualizations.Has(ent))
        {
            return;
        }

        var sprite = _rangeVisualizations.Get(ent).RangeVisualizeSprite;
        sprite.Owner.SetActiveSafe(true);
        // The radius is written at drag start and not updated during the drag. TargetComp is read
        // without a check, so an entity with RangeVisualizationComp must carry it too.
        sprite.SetFloat(RadiusShaderProp, _targets.Get(ent).DetectDist);
    }

    private void HandleDisable()
    {
        if (_dragEndedEv.IsEmpty)
        {
            return;
        }

        var ent = _dragEndedEv.GetAny().DragEnt;
        if (_rangeVisualizations.Has(ent))
        {
            _rangeVisualizations.Get(ent).RangeVisualizeSprite.Owner.SetActiveSafe(false);
        }
    }
}
