/*
 * Calls the setters of the build panel and the top panel directly and checks what the widgets then
 * hold: active flags, sprites, texts and the bar's fill. Much of it guards values kept between
 * calls, such as the money text, the level text and the button states, where a repeated or changed
 * input must still give the right picture. The last two tests cover button modules, the ad loading
 * switch and the press animation, the latter run frame by frame.
 */
using System.Globalization;
using Game.Screens;
using Game.Tests.Support;
using Qor.Services.Localization;

namespace Game.Tests.Screens;

/// <summary>
/// In the shared collection because the tests change the selected language, which is reached
/// through a static.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ScreenSettersTests : IDisposable
{
    private readonly ScreensScene _scene = new();

    private UiBuildPanel Build => _scene.Ui.Get<UiBuildPanel>();

    private UiTopPanel Top => _scene.Ui.Get<UiTopPanel>();

    [Fact]
    public void The_sell_area_takes_the_reroll_place_only_while_the_pair_is_on()
    {
        // While the pair is on, exactly one of the two is visible: sell for true, reroll for
        // false.
        Build.SetSellState(true);
        Assert.False(Build.RerollBtn.Owner.ActiveSelf);
        Assert.True(Build.SellBtnTf.Owner.ActiveSelf);
        Build.SetSellState(false);
        Assert.True(Build.RerollBtn.Owner.ActiveSelf);
        Assert.False(Build.SellBtnTf.Owner.ActiveSelf);

        Build.SetRerollAndSellBtnState(false);
        // With the pair off, a request for the sell area must not bring up either of them.
        Build.SetSellState(true);
        Assert.False(Build.RerollBtn.Owner.ActiveSelf);
        Assert.False(Build.SellBtnTf.Owner.ActiveSelf);

        Build.SetRerollAndSellBtnState(true);
        // Turning the pair on brings back the reroll button, although the last sell state asked
        // for was true.
        Assert.True(Build.RerollBtn.Owner.ActiveSelf);
    }

    [Fact]
    public void Interactable_switches_swap_the_backgrounds_and_the_price_icon()
    {
        Build.SetBattleBtnInteractable(false);
        Build.SetRerollBtnInteractable(false);
        Assert.Same(Build.BattleInactiveSprite, Build.BattleBtn.BackImg!.Sprite);
        Assert.Same(Build.RerollInactiveSprite, Build.RerollBtn.BackImg!.Sprite);
        Assert.Same(Build.RerollInactivePriceSprite, Build.RerollPriceImg.Sprite);
        // Neither button may be left interactable, hence one negated "or"; the check after
        // switching on uses "and" to require both.
        Assert.False(Build.BattleBtn.Interactable || Build.RerollBtn.Interactable);

        Build.SetBattleBtnInteractable(true);
        Build.SetRerollBtnInteractable(true);
        Assert.Same(Build.BattleActiveSprite, Build.BattleBtn.BackImg!.Sprite);
        Assert.Same(Build.RerollActivePriceSprite, Build.RerollPriceImg.Sprite);
        Assert.True(Build.BattleBtn.Interactable && Build.RerollBtn.Interactable);

        Build.SetBattleBtnState(false);
        Assert.False(Build.BattleBtn.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.5f, "12.5")]
    [InlineData(1234.5f, "1.23k")]
    public void The_reroll_price_is_short_number_text(float price, string shown)
    {
        // From a thousand on the text uses k with at most two decimals here: 1234.5 becomes 1.23k.
        Build.SetRerollPrice(price);
        Assert.Equal(shown, Build.RerollBtnText.Value);
    }

    [Theory]
    [InlineData(-5f, "0")]
    [InlineData(1234.5f, "1.23k")]
    [InlineData(7f, "7")]
    public void Money_shows_short_number_text_and_a_debt_as_0(float mb, string shown)
    {
        // A negative sum is shown as 0 and not with a minus sign.
        Top.SetMb(mb);
        Assert.Equal(shown, Top.MbView.Mb.Value);
    }

    [Fact]
    public void Money_keeps_its_shown_string_while_the_short_text_stays_the_same()
    {
        Top.SetMb(12300f);
        var shown = Top.MbView.Mb.Value;
        // 12300 and 12304 differ only beyond the second decimal of 12.30k, so the text is the
        // same.
        Top.SetMb(12304f);
        // Same compares references: an equal string built anew would fail.
        Assert.Same(shown, Top.MbView.Mb.Value);
        // 10 more than the first sum is enough to change the second decimal.
        Top.SetMb(12310f);
        Assert.Equal("12.31k", Top.MbView.Mb.Value);
    }

    [Fact]
    public void Formatted_texts_fill_the_selected_language_formats_with_invariant_numbers()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give x1,5 and
        // fail the last check.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Top.SetLvl(3);
            Top.SetWaveCount(2, 5);
            Top.SetTimeScale(1.5f);
        }
        finally
        {
            // Restored even when a setter throws, so the culture doesn't leak into whatever runs
            // next on this thread.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal("Lvl 3", Top.ExpView.Lvl.Value);
        Assert.Equal("Wave 2/5", Top.WaveCounterView.Count.Value);
        Assert.Equal("x1.5", Top.SpeedUpText.Value);
    }

    [Theory]
    [InlineData("en", "Lvl 7")]
    [InlineData("pt", "Nív. 7")]
    [InlineData("ru", "Ур. 7")]
    public void The_level_shows_the_localized_format_of_every_level(string locale, string shownAt7)
    {
        SelectLocale(locale);
        Top.SetLvl(7);
        Assert.Equal(shownAt7, Top.ExpView.Lvl.Value);

        // Covers the steps between one, two and three digits, a negative level and both ends of
        // int, so a text taken from a limited table or cut short would show.
        foreach (var lvl in new[] { 0, 1, 9, 10, 99, 100, 12345, -1, int.MaxValue, int.MinValue })
        {
            Top.SetLvl(lvl);
            // The localized format itself is the yardstick, so the shown text must match it in
            // each language.
            Assert.Equal(Top.LocLvlCounter.Localized(lvl), Top.ExpView.Lvl.Value);
        }
    }

    [Fact]
    public void The_level_follows_each_level_up_and_a_locale_switch_shows_on_the_next_write_at_the_same_level()
    {
        Top.SetLvl(3);
        Top.SetLvl(4);
        Assert.Equal("Lvl 4", Top.ExpView.Lvl.Value);

        SelectLocale("ru");
        // The level is the same as before; a setter that skipped equal levels without looking at
        // the language would keep "Lvl 4".
        Top.SetLvl(4);
        Assert.Equal("Ур. 4", Top.ExpView.Lvl.Value);
        SelectLocale("pt");
        Top.SetLvl(5);
        Assert.Equal("Nív. 5", Top.ExpView.Lvl.Value);
        SelectLocale("en");
        Top.SetLvl(5);
        Assert.Equal("Lvl 5", Top.ExpView.Lvl.Value);
    }

    [Theory]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(10f, 10f, 1f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void The_experience_bar_fills_by_the_share_and_a_max_of_0_shows_empty(float amount, float max, float fill)
    {
        Top.SetExpAmount(amount, max);
        // With a max of 0 a plain float division would give infinity for 5/0 and NaN for 0/0; the
        // bar must show 0 for both.
        Assert.Equal(fill, Top.ExpView.Fill.FillAmount);
    }

    [Fact]
    public void The_description_line_shows_when_set_and_hides_when_disabled_as_do_the_buttons()
    {
        // The line starts hidden, before any text has been set.
        Assert.False(Top.DescView.Owner.ActiveSelf);
        Top.SetDesc("Barracks");
        Assert.True(Top.DescView.Owner.ActiveSelf);
        Assert.Equal("Barracks", Top.DescView.Text.Value);
        Top.DisableDesc();
        Assert.False(Top.DescView.Owner.ActiveSelf);

        Top.SetPauseBtnState(false);
        Top.SetSpeedUpBtnState(false);
        Assert.False(Top.PauseBtn.Owner.ActiveSelf || Top.SpeedUpBtn.Owner.ActiveSelf);
    }

    [Fact]
    public void The_ad_module_swaps_content_and_loading_once_per_change()
    {
        var btn = Build.BattleBtn;
        var loading = _scene.Host.Scene.CreateUi("loading", btn.Owner);
        // Hidden by hand, so the button begins in its ordinary state with content up and loading
        // off.
        loading.SetActive(false);
        var ad = btn.Owner.AddComponent<UiBtnAd>();
        // Assigned before the first StartLoading, which has to switch this object on.
        ad.LoadingGO = loading;

        ad.StartLoading();
        // The second call must leave the state alone; a plain toggle would switch back here.
        ad.StartLoading();
        Assert.True(ad.IsLoading);
        Assert.False(btn.ContentRt!.Owner.ActiveSelf);
        Assert.True(loading.ActiveSelf);

        ad.StopLoading();
        ad.StopLoading();
        Assert.False(ad.IsLoading);
        Assert.True(btn.ContentRt.Owner.ActiveSelf);
        Assert.False(loading.ActiveSelf);
    }

    [Fact]
    public void A_quick_press_shrinks_the_background_towards_the_factor_and_the_release_plays_back_from_there()
    {
        var btn = Top.PauseBtn;
        var module = btn.Owner.GetComponent<UiBtnModulePressAnimCenter>()!;
        var back = btn.BackRt!.Owner.Transform;
        Top.Show();
        _scene.Host.Step();

        // Time scale 0 as under the pause screen: the press still plays.
        _scene.Host.Engine.Time.TimeScale = 0f;
        module.PlayDown();
        // Three frames are too few to finish the press, which is what makes it a quick one.
        _scene.Host.Step(3);
        var reached = back.LocalScale.X;
        // The margins of 0.01 keep out both ends, so the scale must be truly on its way from 1 to
        // 0.82.
        Assert.InRange(reached, 0.82f + 0.01f, 1f - 0.01f);

        module.PlayUp();
        _scene.Host.Step();
        // One frame after the release the scale is already above the point reached; a playback
        // that began at 0.82 could fall below it.
        Assert.True(back.LocalScale.X > reached);
        _scene.Host.Step(10);
        Assert.Equal(1f, back.LocalScale.X, 3);

        module.PlayDown();
        // Ten frames are enough for the whole press, which ends at the factor 0.82.
        _scene.Host.Step(10);
        Assert.Equal(0.82f, back.LocalScale.X, 3);
    }

    /// <summary>
    /// Changes the language only; a text already shown follows at its next setter call, as the
    /// level tests expect.
    /// </summary>
    private static void SelectLocale(string code) => QorLocalization.Facility.SelectedLocale = new QorLocale(code);

    public void Dispose() => _scene.Dispose();
}
