using Engine.Input;
using Engine.Scenes;
using Game.Battle.Hud;
using Game.Battle.Loc.Commands;
using Game.Combat.Buffs.Commands;
using Game.Combat.Units.Commands;
using Game.Shared.Logging;
using Game.Shell;
using Qor.Services.Localization;
using Qor.Services.Logging;
using Qor.Services.Qa;

namespace Game.Qa;

/// <summary>
/// The game's QA manager: a tab of sample actions and the cheats tab, whose buttons add the commands the game's
/// own buttons and systems use, or set the time scale; they change no state themselves.
/// </summary>
public sealed class GameQaManager : QorQaManager
{
    public const string TabName = "Game";
    public const string LogSampleAction = "Log Sample";
    public const string CheatsTabName = "Cheats";
    public const string DebugInfoAction = "Debug Info\nOff/On";
    public const string NextLocaleAction = "Set next locale";
    public const string RestartAction = "Restart";
    public const string NextLocAction = "Next Loc";
    public const string BuffChoiceAction = "Buff Choice";
    public const string KillEnemiesAction = "Kill Enemies";
    public const string TimeScale4Action = "Time scale = 4";
    public const string TimeScale6Action = "Time scale = 6";
    public const string TimeScale1Action = "Time scale = 1";

    private int _localeIdx;
    private GameCtx? _ctx;

    /// <summary>The information overlay the first cheat shows and hides; none in a scene without one.</summary>
    public SceneObject? DebugInfoScreen { get; set; }

    /// <summary>The scene context: the one set, else the first found in the scene, kept from then on.</summary>
    public GameCtx Ctx
    {
        get => _ctx ??= Owner.Scene.FindFirst<GameCtx>() ?? throw new InvalidOperationException("no scene context in the scene");
        set => _ctx = value;
    }

    public int LocaleIdx => _localeIdx;

    protected override void AddActionsToConsole(QorQaConsole console)
    {
        ArgumentNullException.ThrowIfNull(console);
        console.AddTab(TabName).AddAction(LogSampleAction, Key.F1, LogSample);
        console.AddTab(CheatsTabName)
            .AddAction(DebugInfoAction, ToggleDebugInfo)
            .AddAction(NextLocaleAction, SetNextLocale)
            .AddAction(RestartAction, () => Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add())
            .AddAction(NextLocAction, () => Ctx.PlixPools.GetSignalWrite<SetNextLocCmd>().Add().AutoLoad = true)
            .AddAction(BuffChoiceAction, Key.B, () => Ctx.PlixPools.GetSignalWrite<ShowBuffChoiceScreenCmd>().Add())
            .AddAction(KillEnemiesAction, Key.K, () => Ctx.PlixPools.GetSignalWrite<ReleaseEnemiesCmd>().Add())
            .AddAction(TimeScale4Action, Key.F9, () => SetDebugTimeScale(4f))
            .AddAction(TimeScale6Action, Key.F10, () => SetDebugTimeScale(6f))
            .AddAction(TimeScale1Action, Key.F11, () => SetDebugTimeScale(-1f));
    }

    /// <summary>A negative scale puts the clock back to 1 and switches the battle's debug scale off.</summary>
    public void SetDebugTimeScale(float scale)
    {
        Loop.Time.TimeScale = scale < 0f ? 1f : scale;
        Ctx.Plix.Services.Get<BattleService>().SetDebugTimeScale(scale);
    }

    /// <summary>The next of the available locales, wrapping to the first; nothing when there are none.</summary>
    public void SetNextLocale()
    {
        var locales = QorLocalization.Facility.AvailableLocales;
        if (locales.Count == 0)
        {
            QorLog.Warn(ELogTag.Tech, "no locale to switch to");
            return;
        }

        _localeIdx = _localeIdx + 1 < locales.Count ? _localeIdx + 1 : 0;
        QorLocalization.Facility.SelectedLocale = locales[_localeIdx];
    }

    private void ToggleDebugInfo() => DebugInfoScreen?.SetActive(!DebugInfoScreen.ActiveSelf);

    // One line of each level, to check the logs tab's colours.
    private static void LogSample()
    {
        QorLog.Info(ELogTag.Tech, "qa sample info");
        QorLog.Warn(ELogTag.Tech, "qa sample warning");
        QorLog.Err(ELogTag.Tech, "qa sample error");
    }
}
