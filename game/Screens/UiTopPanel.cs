/*
 * Puts the battle's top bar behind one set of setters, so a caller need not reach into the child
 * views. Init wires the pause and speed buttons to commands, and the setters pass values down. The
 * level and wave setters also hand over this panel's localization keys, since the child views
 * store none. The child views, buttons and speed text must be assigned before the members that use
 * them are called.
 */
using System.Globalization;
using Engine.Ui;
using Game.Battle;
using Game.Shell;
using Qor.Services.Localization;
using Qor.Ui.Buttons;

namespace Game.Screens;

/// <summary>The battle's top bar: money, wave, experience, a description line, and the pause and speed buttons.</summary>
public sealed class UiTopPanel : UiOverlayView
{
    public UiMbView MbView { get; set; } = null!;

    public UiWaveCounterView WaveCounterView { get; set; } = null!;

    public UiExpView ExpView { get; set; } = null!;

    public UiDescView DescView { get; set; } = null!;

    public UiQorBtn PauseBtn { get; set; } = null!;

    public UiQorBtn SpeedUpBtn { get; set; } = null!;

    public Text SpeedUpText { get; set; } = null!;

    /// <summary>{0} the wave shown, {1} the number of waves.</summary>
    public QorLocKey LocWaveCounter { get; set; }

    /// <summary>{0} the level.</summary>
    public QorLocKey LocLvlCounter { get; set; }

    /// <summary>{0} the time scale.</summary>
    public QorLocKey LocTimeScale { get; set; }

    public override void Init(ICtxForUi ctx)
    {
        PauseBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<PauseBattleCmd>().Add());
        // Only asks for the swap; the label stays as it is until SetTimeScale is called.
        SpeedUpBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<SwapFightTimeScaleCmd>().Add());
    }

    public void SetMb(float mb) => MbView.SetMb(mb);

    public void SetExpAmount(float amount, float max) => ExpView.SetFill(amount, max);

    public void SetLvl(int lvl) => ExpView.SetLvl(LocLvlCounter, lvl);

    public void SetWaveCount(int count, int total) => WaveCounterView.SetCount(LocWaveCounter, count, total);

    /// <summary>Invariant float text, whatever the process culture.</summary>
    public void SetTimeScale(float timeScale) => SpeedUpText.Value = LocTimeScale.Localized(timeScale.ToString(CultureInfo.InvariantCulture));

    public void SetPauseBtnState(bool isActive) => PauseBtn.Owner.SetActive(isActive);

    public void SetSpeedUpBtnState(bool isActive) => SpeedUpBtn.Owner.SetActive(isActive);

    public void SetDesc(string text)
    {
        // DisableDesc may have switched the line off, so setting a text also brings it back.
        DescView.Owner.SetActive(true);
        DescView.Set(text);
    }

    /// <summary>
    /// Hides the line but leaves its old text in place; the next SetDesc overwrites it.
    /// </summary>
    public void DisableDesc() => DescView.Owner.SetActive(false);
}
