using Game.Battle;
using Game.Combat.Affects.Commands;
using Game.Combat.Mutators.Commands;
using Game.Shared.Comps;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>
/// Raises a building's regeneration aura. A placed one is withdrawn from its neighbours first and raised and
/// announced again in the next frame, so the neighbours drop the old value before they get the new one.
/// </summary>
public sealed class HpRegenAffectMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddHpRegenAffectCmd> _addHpRegenAffectCmd = null!;
    private readonly IPlixNfSignalRead<HpRegenAffectConfirmCmd> _confirmReadCmd = null!;
    private readonly IPlixNfSignalWrite<HpRegenAffectConfirmCmd> _confirmWriteCmd = null!;
    private readonly IPlixSignalWrite<RemoveAffectsCmd> _removeAffectsCmd = null!;
    private readonly IPlixSignalWrite<AddAffectsCmd> _addAffectsCmd = null!;
    private readonly IPlixCompFull<HpRegenAffectComp> _hpRegenAffects = null!;
    private readonly IPlixCompGet<ActiveTagComp> _activeTags = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;

    public void Run()
    {
        foreach (ref var cmd in _addHpRegenAffectCmd)
        {
            ref var building = ref _buildings.Get(cmd.Ent);
            if (_activeTags.Has(cmd.Ent) && building.IsPlaced)
            {
                _removeAffectsCmd.Add().Set(cmd.Ent);
                _confirmWriteCmd.AddNf().Set(cmd.Ent, cmd.RegenPerSec);
            }
            else
            {
                Raise(cmd.Ent, cmd.RegenPerSec);
            }
        }

        foreach (ref var cmd in _confirmReadCmd)
        {
            Raise(cmd.Ent, cmd.RegenPerSec);
            _addAffectsCmd.Add().Set(cmd.Ent);
        }
    }

    private void Raise(PlixEnt ent, float regenPerSec) => _hpRegenAffects.AddOrGet(ent).HpPercentPerSec += regenPerSec;
}
