using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Battle.Buildings.Events;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Battle.Wave.Events;
using Game.Combat;
using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Shared.Coroutines;
using Game.Shared.Logging;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Game.Battle.Wave;

/// <summary>
/// Plays one wave per Fight: spawns its enemies over game time and reports the end once the spawning is over
/// and no enemy of the wave is left, whether the last one died after the spawning or during its last wait.
/// A crash of the main building fails the wave and stops the spawning; a location reset or leaving Fight stops it too.
/// </summary>
public sealed class WavesSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixSignalRead<UnitReleasedEv> _unitReleasedEv = null!;
    private readonly IPlixSignalRead<UnitAddedEv> _unitAddedEv = null!;
    private readonly IPlixSignalRead<MainBuildingCrashedEv> _mainBuildingCrashedEv = null!;
    private readonly IPlixSignalRead<WavesResetEv> _wavesResetEv = null!;
    private readonly IPlixSignalWrite<WaveStartedEv> _waveStartedEv = null!;
    private readonly IPlixNfSignalWrite<WaveEndedEv> _waveEndedEv = null!;
    private readonly IPlixNfSignalWrite<AddUnitCmd> _addUnitCmd = null!;
    private readonly IPlixCompGet<EnemyTagComp> _enemies = null!;
    private readonly WaveService _waveService = null!;
    private readonly LocService _locService = null!;
    private ConfigWaves _configWaves = null!;
    private WorldWave _worldWave = null!;
    private CrExecutor _executor = null!;
    private WaveDesc? _wave;
    private int _unitsAlive;

    // Spawn commands sent whose units are not in play yet: they arrive a frame later.
    private int _unitsToAdd;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configWaves = ctx.Configs.Waves;
        _worldWave = ctx.World.WorldWave;
        _executor = new CrExecutor(ctx.World.Loop);
    }

    public void Run()
    {
        HandleWaveFailed();
        HandleUnitSpawn();
        HandleWaveEnd();
        HandleWaveStart();
        HandleReset();
        _executor.TryExecute();
    }

    /// <summary>A point in the spawn rectangle: x drawn first, then y, both bounds included.</summary>
    public Vector3 GetRndPosOnLine(Vector3 center, float rangeX, float rangeY)
    {
        var x = QorPlatform.Random.Range(center.X - rangeX, center.X + rangeX);
        var y = QorPlatform.Random.Range(center.Y - rangeY, center.Y + rangeY);
        return new Vector3(x, y, 0f);
    }

    private void HandleWaveFailed()
    {
        if (_mainBuildingCrashedEv.IsEmpty)
        {
            return;
        }

        _waveService.SetWaveFailed();

        // The location is lost: no more enemies behind the lose screen.
        _executor.Stop();
    }

    private void HandleUnitSpawn()
    {
        foreach (ref var ev in _unitAddedEv)
        {
            if (_enemies.Has(ev.Ent))
            {
                _unitsAlive++;
                _unitsToAdd = Math.Max(0, _unitsToAdd - 1);
            }
        }
    }

    private void HandleWaveEnd()
    {
        foreach (ref var ev in _unitReleasedEv)
        {
            if (!_enemies.Has(ev.Ent))
            {
                continue;
            }

            _unitsAlive--;
            if (!_executor.IsInProgress)
            {
                TryEndWave();
            }
        }
    }

    private void HandleWaveStart()
    {
        if (_stateChangedEv.IsEmpty)
        {
            return;
        }

        if (_stateChangedEv.GetAny().State != StatesService.EState.Fight)
        {
            // Fight left before its wave ended: its enemies must not spawn into the build phase or block the next wave.
            _executor.Stop();
            _wave = null;
            return;
        }

        _unitsAlive = 0;
        _unitsToAdd = 0;
        _waveService.SetNextWave();
        var waves = _locService.Loc.Waves;
        if (_waveService.WaveIdx >= waves.Length)
        {
            // A location configured with fewer waves than fights has nothing left to fight: it is won.
            QorLog.Err(ELogTag.Configs, string.Format(CultureInfo.InvariantCulture, "location has no wave {0}; the location ends", _waveService.WaveIdx));
            _wave = null;
            SendWaveEnded(isLast: true);
            return;
        }

        var wave = waves[_waveService.WaveIdx];
        _wave = wave;
        _executor.Start(CrSpawnUnits(wave.SubWaves));
        _waveStartedEv.Add().EnemiesCount = CountEnemies(wave);
    }

    private void HandleReset()
    {
        if (!_wavesResetEv.IsEmpty)
        {
            _executor.Stop();
            _wave = null;
        }
    }

    private IEnumerator CrSpawnUnits(WaveDesc.SubWave[] subWaves)
    {
        var spawnDelay = new WaitForScaledSeconds(_configWaves.UnitSpawnDelay);
        foreach (var subWave in subWaves)
        {
            yield return new WaitForScaledSeconds(subWave.Delay);
            foreach (var unit in subWave.Units)
            {
                for (var i = 0; i < unit.Count; i++)
                {
                    SpawnUnit((ConfigUnit.EType)unit.Unit);
                    yield return spawnDelay;
                }
            }
        }

        // The enemies may all be gone before the last wait ends, or the wave may have none.
        TryEndWave();
    }

    private void SpawnUnit(ConfigUnit.EType type)
    {
        var pos = GetRndPosOnLine(_worldWave.SpawnPos.Position, _worldWave.RangeX, _worldWave.RangeY);
        _addUnitCmd.AddNf().Set(type, pos, null);
        _unitsToAdd++;
    }

    private void TryEndWave()
    {
        if (_wave is null || _unitsAlive > 0 || _unitsToAdd > 0 || _waveService.IsWaveFailed)
        {
            return;
        }

        _wave = null;
        SendWaveEnded(_waveService.WaveIdx + 1 >= _locService.Loc.Waves.Length);
    }

    private void SendWaveEnded(bool isLast)
    {
        _waveEndedEv.AddNf().IsLast = isLast;
        if (isLast)
        {
            _waveService.SetLastWavePassed();
        }
    }

    private static int CountEnemies(WaveDesc wave)
    {
        var count = 0;
        foreach (var subWave in wave.SubWaves)
        {
            foreach (var unit in subWave.Units)
            {
                count += unit.Count;
            }
        }

        return count;
    }
}
