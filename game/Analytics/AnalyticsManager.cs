/*
 * Builds and sends the game's analytics events, and enriches one that is sent elsewhere. Each
 * event the Log methods send is opened, filled and sent in that order, because EventParam and
 * EventSend take no event and so act on the one EventStart opened. OnBeforeEventSend works the
 * other way round: it receives an event about to go out and adds a battle snapshot read from the
 * services that Init stored. Area and location indices count from 0 in the game and go out counted
 * from 1.
 */
using Game.Battle.Buildings;
using Game.Battle.Exp;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.Wave;
using Game.Rewards;
using Qor.Services.Analytics;

namespace Game.Analytics;

/// <summary>
/// The game's analytics: the tutorial steps, the start and the end of battles, and a snapshot of the running
/// battle on the toolkit's periodic time event.
/// </summary>
public sealed class AnalyticsManager : QorAnlManager
{
    public const string TimeEventName = "qor_time";

    private LocService _locService = null!;
    private WaveService _waveService = null!;
    private MoneyService _moneyService = null!;
    private ExpService _expService = null!;
    private BuildingsService _buildingsService = null!;
    private StatesService _statesService = null!;
    /// <summary>
    /// Stays false until Init has stored the services; OnBeforeEventSend reads none of them before
    /// that.
    /// </summary>
    private bool _isInited;

    public void Init(LocService locService, WaveService waveService, MoneyService moneyService, ExpService expService,
        BuildingsService buildingsService, StatesService statesService)
    {
        _locService = locService;
        _waveService = waveService;
        _moneyService = moneyService;
        _expService = expService;
        _buildingsService = buildingsService;
        _statesService = statesService;
        _isInited = true;
    }

    public void LogTutorStep(int step, float timeSpent)
    {
        EventStart("tutorial");
        EventParam("step", step);
        EventParam("time_spent", timeSpent);
        EventSend();
    }

    public void LogBattleStart(int areaIdx, int locIdx)
    {
        EventStart("start_battle");
        EventParam("area", areaIdx + 1);
        EventParam("location", locIdx + 1);
        EventSend();
    }

    /// <summary>
    /// The wave number is sent as given, so the caller must already have turned a wave index into a
    /// number, unlike the area and location, which are raised by one here.
    /// </summary>
    public void LogLocResult(int areaIdx, int locIdx, int waveNumber, int attempts, bool isWin)
    {
        EventStart("finish_battle");
        EventParam("area", areaIdx + 1);
        EventParam("location", locIdx + 1);
        EventParam("status", isWin);
        EventParam("wave", waveNumber);
        EventParam("try", attempts);
        EventSend();
    }

    public void LogLocWin(int areaIdx, int locIdx, int waveNumber, int attempts) => LogLocResult(areaIdx, locIdx, waveNumber, attempts, true);

    public void LogLocLose(int areaIdx, int locIdx, int waveNumber, int attempts) => LogLocResult(areaIdx, locIdx, waveNumber, attempts, false);

    /// <summary>While a location is played the time event carries the battle; its wave is one above the one a battle's end reports.</summary>
    protected override void OnBeforeEventSend(QorAnlEventDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        // The order of the tests matters: _statesService is null before Init, so the flag must be
        // tested before State is read. An event with another name, or one sent in the Wait state,
        // passes through unchanged.
        if (!_isInited || !string.Equals(dto.Name, TimeEventName, StringComparison.Ordinal) || _statesService.State == StatesService.EState.Wait)
        {
            return;
        }

        dto.AddParam("area", _locService.AreaIdx + 1);
        dto.AddParam("location", _locService.LocIdx + 1);
        // A WaveIdx of 0 goes out as wave 2 here, while LocResultAnl reports the same index as
        // wave 1.
        dto.AddParam("wave", _waveService.WaveIdx + 2);
        dto.AddParam("mb_count", _moneyService.Mb);
        dto.AddParam("exp_count", _expService.Exp);
        dto.AddParam("exp_lvl", _expService.Lvl);
        dto.AddParam("buildings_count", _buildingsService.PlacedBuildingsCount);
        dto.AddParam("average_buildings_lvl", _buildingsService.GetBuildingsAvgLvl());
    }
}
