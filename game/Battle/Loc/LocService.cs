using Game.Battle.Loc.Events;
using Game.Configs;
using Game.Models;
using Game.Shell;
using Plix.Core.Services;
using Plix.Pools;

namespace Game.Battle.Loc;

/// <summary>
/// The current location and its configuration, and the saved progress: the location to play next and the
/// attempts made on it. The saved progress moves on only at a win.
/// </summary>
public sealed class LocService : PlixServiceBase
{
    private ModelLoc _modelLoc = null!;
    private ConfigLocs _configLocs = null!;
    private ConfigAreas _configAreas = null!;

    public int LocIdx { get; private set; }

    public int AreaIdx { get; private set; }

    public ConfigLoc Loc { get; private set; } = null!;

    public ConfigArea Area { get; private set; } = null!;

    public ConfigLocs ConfigLocs => _configLocs;

    public bool IsTutorialLoc => LocIdx == 0 && AreaIdx == 0;

    public int Attempts => _modelLoc.Attempts;

    public void IncAttempt() => _modelLoc.Attempts++;

    public void UpdateAreaLocCfg()
    {
        Area = _configAreas.All[AreaIdx];
        Loc = Area.All[LocIdx];
    }

    /// <summary>The location after the given one; after the last location of the last area, the same one.</summary>
    public (int AreaIdx, int LocIdx) GetNextAreaLocIdx(int areaIdx, int locIdx)
    {
        if (locIdx + 1 < _configAreas.All[areaIdx].All.Length)
        {
            return (areaIdx, locIdx + 1);
        }

        return areaIdx + 1 < _configAreas.All.Length ? (areaIdx + 1, 0) : (areaIdx, locIdx);
    }

    /// <summary>The location before the given one; before (0, 0), the same one.</summary>
    public (int AreaIdx, int LocIdx) GetPrevAreaLocIdx(int areaIdx, int locIdx)
    {
        if (locIdx - 1 >= 0)
        {
            return (areaIdx, locIdx - 1);
        }

        return areaIdx - 1 >= 0 ? (areaIdx - 1, _configAreas.All[areaIdx - 1].All.Length - 1) : (areaIdx, locIdx);
    }

    public (int AreaIdx, int LocIdx) GetNextAreaLocIdxFromCurr() => GetNextAreaLocIdx(AreaIdx, LocIdx);

    public (int AreaIdx, int LocIdx) GetPrevAreaLocIdxFromCurr() => GetPrevAreaLocIdx(AreaIdx, LocIdx);

    /// <summary>Moves the current location on; the saved progress is left as it is.</summary>
    public void SetNextLoc()
    {
        (AreaIdx, LocIdx) = GetNextAreaLocIdxFromCurr();
        UpdateAreaLocCfg();
    }

    /// <summary>Reports the win, then the saved progress moves to the next location with no attempts.</summary>
    public void SetLocWin(IPlixSignalWrite<LocWinEv> locWinEv)
    {
        locWinEv.Add().Attempts = _modelLoc.Attempts;
        _modelLoc.Attempts = 0;
        (_modelLoc.AreaIdx, _modelLoc.LocIdx) = GetNextAreaLocIdxFromCurr();
    }

    public void SetLocLose(IPlixSignalWrite<LocLoseEv> locLoseEv) => locLoseEv.Add().Attempts = _modelLoc.Attempts;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        var ctx = (ICtxForServices)initData;
        _configLocs = ctx.Configs.Locs;
        _configAreas = ctx.Configs.Areas;
        ctx.Models.FixNulls();
        _modelLoc = ctx.Models.Game!.Loc!;
        if (ctx.IsSkipTutor && _modelLoc is { AreaIdx: 0, LocIdx: 0 })
        {
            _modelLoc.LocIdx = 1;
        }

        ClampSavedLoc();
        AreaIdx = _modelLoc.AreaIdx;
        LocIdx = _modelLoc.LocIdx;
        UpdateAreaLocCfg();
    }

    /// <summary>A save from a larger configuration resumes at the nearest configured location.</summary>
    private void ClampSavedLoc()
    {
        var areas = _configAreas.All;
        if (areas.Length == 0 || Array.Exists(areas, area => area.All.Length == 0))
        {
            throw new InvalidOperationException("every configured area needs at least one location");
        }

        _modelLoc.AreaIdx = Math.Clamp(_modelLoc.AreaIdx, 0, areas.Length - 1);
        _modelLoc.LocIdx = Math.Clamp(_modelLoc.LocIdx, 0, areas[_modelLoc.AreaIdx].All.Length - 1);
    }
}
