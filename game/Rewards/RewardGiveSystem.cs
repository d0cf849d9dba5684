using Game.Battle.Buildings.Events;
using Game.Battle.Grid.Events;
using Game.Battle.Wave;
using Game.Battle.Wave.Events;
using Game.Combat;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Configs.Rewards;
using Game.Shared.Rewards.Commands;
using Game.Shell;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Rewards;

/// <summary>
/// Turns the battle's events into reward requests: a level-up, the end of a wave but the last, each enemy
/// killed (the wave's experience shared out equally) and a bought blocker. Kills after a loss or after the
/// last wave pay nothing.
/// </summary>
[PlixAfter(typeof(WavesSystem))]
public sealed class RewardGiveSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixCompGet<EnemyTagComp> _enemies = null!;
    private readonly IPlixNfSignalRead<BuildingLvlUpEv> _buildingLvlUpEv = null!;
    private readonly IPlixSignalRead<WaveStartedEv> _waveStartedEv = null!;
    private readonly IPlixSignalRead<UnitReleasedEv> _unitReleasedEv = null!;
    private readonly IPlixSignalRead<BlockerRemovedEv> _blockerRemovedEv = null!;
    private readonly IPlixNfSignalRead<WaveEndedEv> _waveEndedEv = null!;
    private readonly IPlixSignalWrite<ApplyRewardCmd> _applyRewardCmd = null!;
    private readonly WaveService _waveService = null!;
    private ConfigBuildings _configBuildings = null!;
    private ConfigWaves _configWaves = null!;
    private ConfigGrid _configGrid = null!;
    private IReward? _rewardPerEnemy;

    public void Init(IPlixSystemsInitData initData)
    {
        var configs = ((ICtxForSystems)initData).Configs;
        _configBuildings = configs.Buildings;
        _configWaves = configs.Waves;
        _configGrid = configs.Grid;
    }

    public void Run()
    {
        HandleLvlUp();
        HandleWaveEnd();
        HandleWaveStart();
        HandleUnitsRelease();
        HandleBlockersRemove();
    }

    private void HandleLvlUp()
    {
        var rewards = _configBuildings.LvlToReward;
        if (_buildingLvlUpEv.IsEmpty || rewards.Length == 0)
        {
            return;
        }

        // One level reward per frame; a level beyond the table takes its last entry.
        var idx = Math.Clamp(_buildingLvlUpEv.GetAny().Lvl - 1, 0, rewards.Length - 1);
        _applyRewardCmd.Add().Set(rewards[idx], ERewardSrc.Merge);
    }

    private void HandleWaveEnd()
    {
        if (!_waveEndedEv.IsEmpty && !_waveEndedEv.GetAny().IsLast)
        {
            _applyRewardCmd.Add().Set(_configWaves.EndReward, ERewardSrc.WaveEnd);
        }
    }

    private void HandleWaveStart()
    {
        if (_waveStartedEv.IsEmpty)
        {
            return;
        }

        // A wave without enemies has no one to share its experience out to.
        var count = _waveStartedEv.GetAny().EnemiesCount;
        _rewardPerEnemy = count > 0 ? new ExpReward { Delta = _configWaves.ExpPerWave / count } : null;
    }

    private void HandleUnitsRelease()
    {
        if (_waveService.IsWaveFailed || _waveService.IsLastWavePassed)
        {
            return;
        }

        foreach (ref var ev in _unitReleasedEv)
        {
            if (_enemies.Has(ev.Ent))
            {
                _applyRewardCmd.Add().Set(_rewardPerEnemy, ERewardSrc.EnemyDeath);
            }
        }
    }

    private void HandleBlockersRemove()
    {
        for (var i = 0; i < _blockerRemovedEv.Count; i++)
        {
            _applyRewardCmd.Add().Set(_configGrid.BlockerReward, ERewardSrc.BlockerRemove);
        }
    }
}
