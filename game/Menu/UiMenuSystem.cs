/*
 * Drives the menu screen from signals. Init takes the configs and the screen and asks for the
 * screen to be shown; each Run then handles start, paging and shown events in that order.
 * SetSelectedLoc is the one place that changes the selection, and it redraws the screen by
 * comparing the selection with the progress in LocService.
 */
using Game.Battle.Hud;
using Game.Battle.Loc;
using Game.Battle.Loc.Commands;
using Game.Configs;
using Game.Configs.Buffs;
using Game.Configs.Looks;
using Game.Menu.Commands;
using Game.Screens;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Menu;

/// <summary>
/// The menu: shows one location at a time, pages through all of them, and plays only the location of the
/// current progress; play on any other one brings the selection back.
/// </summary>
public sealed class UiMenuSystem : IPlixInitSystem, IPlixRunSystem
{
    public const int MAX_PREVIEWS = 4;

    private readonly IPlixSignalRead<StartSelectedLocCmd> _startSelectedLocCmd = null!;
    private readonly IPlixSignalRead<ChangeSelectedLocCmd> _changeSelectedLocCmd = null!;
    private readonly IPlixSignalRead<QorViewShownEv> _viewShownEv = null!;
    private readonly IPlixSignalWrite<RestartLocCmd> _restartLocCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewShowCmd> _viewShowCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewHideCmd> _viewHideCmd = null!;
    private readonly LocService _locService = null!;
    private readonly BattleService _battleService = null!;
    private ConfigAreas _configAreas = null!;
    private ConfigBuffs _configBuffs = null!;
    private UiMenuScreen _screen = null!;
    private int _selectedAreaIdx;
    private int _selectedLocIdx;

    public (int AreaIdx, int LocIdx) Selected => (_selectedAreaIdx, _selectedLocIdx);

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configAreas = ctx.Configs.Areas;
        _configBuffs = ctx.Configs.Buffs;
        _screen = ctx.Ui.Get<UiMenuScreen>();
        _viewShowCmd.AddNf().Set<UiMenuScreen>(true, default, default);
    }

    public void Run()
    {
        // Start comes before paging, so when both commands arrive together the start is judged by
        // the selection held before the page turn.
        HandleStart();
        HandlePaging();
        HandleMenuShown();
    }

    /// <summary>
    /// Both indexes must exist in the configuration. They are stored first because UpdatePreviews
    /// reads the fields, not the arguments.
    /// </summary>
    public void SetSelectedLoc(int areaIdx, int locIdx)
    {
        _selectedAreaIdx = areaIdx;
        _selectedLocIdx = locIdx;
        var visual = _configAreas.VisualToDesc[_configAreas.All[areaIdx].Visual];
        _screen.SetLocView(visual.LocPreview, LookSprites.ParseColour(visual.PreviewBgColor));

        // Tuples compare by area, then by location. With progress at (1, 2), a selection of (0, 5)
        // is negative, a location already passed, and (1, 3) is positive, one still locked.
        var order = (areaIdx, locIdx).CompareTo((_locService.AreaIdx, _locService.LocIdx));
        bool isPreviewsShown;
        if (order == 0)
        {
            _screen.SetLocHeader(areaIdx + 1, locIdx + 1);
            _screen.SetLocState(true);
            isPreviewsShown = true;
        }
        else if (order < 0)
        {
            _screen.SetLocHeader(areaIdx + 1, locIdx + 1);
            _screen.SetLocState(false);
            isPreviewsShown = false;
        }
        else
        {
            // The locked header carries the numbers of the location before the selected one,
            // raised by one because indexes start at zero.
            var (prevAreaIdx, prevLocIdx) = _locService.GetPrevAreaLocIdx(areaIdx, locIdx);
            _screen.SetLockedHeader(prevAreaIdx + 1, prevLocIdx + 1);
            _screen.SetLocState(false);
            isPreviewsShown = true;
        }

        UpdatePreviews(isPreviewsShown);
        var areas = _configAreas.All;
        // Previous gets false only at (0, 0), next only at the last location of the last area.
        _screen.SetPrevBtnState(areaIdx != 0 || locIdx != 0);
        _screen.SetNextBtnState(areaIdx != areas.Length - 1 || locIdx != areas[areaIdx].All.Length - 1);
    }

    private void HandleStart()
    {
        if (_startSelectedLocCmd.IsEmpty)
        {
            return;
        }

        // A start on any other location only moves the selection back to the current progress; it
        // takes another start command to play.
        if ((_selectedAreaIdx, _selectedLocIdx) != (_locService.AreaIdx, _locService.LocIdx))
        {
            SetSelectedLoc(_locService.AreaIdx, _locService.LocIdx);
            return;
        }

        _viewHideCmd.AddNf().Set<UiMenuScreen>();
        _restartLocCmd.Add();
    }

    private void HandlePaging()
    {
        if (_changeSelectedLocCmd.IsEmpty)
        {
            return;
        }

        var (areaIdx, locIdx) = _changeSelectedLocCmd.GetAny().IsNext
            ? _locService.GetNextAreaLocIdx(_selectedAreaIdx, _selectedLocIdx)
            : _locService.GetPrevAreaLocIdx(_selectedAreaIdx, _selectedLocIdx);
        SetSelectedLoc(areaIdx, locIdx);
    }

    private void HandleMenuShown()
    {
        // Shown events of other views are skipped. For the menu, normal time is restored and the
        // selection returns to the current progress, dropping any earlier paging.
        foreach (ref var ev in _viewShownEv)
        {
            if (ev.Type != typeof(UiMenuScreen))
            {
                continue;
            }

            _battleService.SetTimeScale(1f);
            SetSelectedLoc(_locService.AreaIdx, _locService.LocIdx);
        }
    }

    /// <summary>
    /// Clears the old previews before anything else, so an early return cannot leave those of the
    /// previous selection.
    /// </summary>
    private void UpdatePreviews(bool isShown)
    {
        _screen.ClearPreviews();
        _screen.SetPreviewsState(isShown);
        if (!isShown)
        {
            return;
        }

        var newBuffs = _configAreas.All[_selectedAreaIdx].All[_selectedLocIdx].NewBuffs;
        // With no new buffs the preview block, switched on just above, is hidden again.
        if (newBuffs.Count == 0)
        {
            _screen.SetPreviewsState(false);
            return;
        }

        var allBuffs = _configBuffs.AllBuffs;
        // Six new buffs show the first four; two show both.
        var count = Math.Min(newBuffs.Count, MAX_PREVIEWS);
        for (var i = 0; i < count; i++)
        {
            var buff = allBuffs[newBuffs[i]];
            var view = _configBuffs.RarityToDesc[buff.GetERarity()].ViewToDesc[buff.GetEView()];
            _screen.AddBuffPreview(view.PreviewPrefab, buff.GetPreviewSprite(), buff.GetHeaderIcon(), buff.GetDesc(0));
        }

        _screen.UpdatePreviewsList();
    }
}
