/*
 * Tests the buff choice screen in a scene of its own, without a battle around it. Click tests
 * bring the screen up through Open, press a button and read the command signals through Written.
 * The others call the screen's setters directly and look at texts, stars, scales and rectangles.
 * Every test uses the scene in one field, which the locale test swaps for another before it
 * touches the screen.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Combat.Buffs.Commands;
using Game.Configs.Buffs;
using Game.Screens;
using Game.Shared.Coroutines;
using Game.Tests.Support;
using Qor.Ui.Buttons;
using EType = Game.Configs.Buffs.ConfigBuffs.EType;

namespace Game.Tests.Screens;

/// <summary>The buff choice screen on its own: its buttons, texts, cards, the row of taken buffs and its layout at 540 by 960.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BuffChoiceScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the reroll text test replaces it with a scene in another language.
    /// </summary>
    private ScreensScene _scene = new();

    /// <summary>
    /// Looked up at each use, so after the scene is replaced it gives the new scene's screen.
    /// </summary>
    private UiBuffChoiceScreen Screen => _scene.Ui.Get<UiBuffChoiceScreen>();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("reroll", "TryRerollChoiceCmd")]
    [InlineData("card0", "ChoiceBuffCmd 0 0")]
    [InlineData("card1", "ChoiceBuffCmd 1 1")]
    [InlineData("card2", "ChoiceBuffCmd 2 2")]
    public void A_click_on_a_button_writes_its_command(string button, string expected)
    {
        // Open gives the cards levels 0, 1 and 2, so a command with the wrong index or level can't
        // pass by chance.
        var btn = Open(EType.MeleeHp, EType.BuildingsHp, EType.SupplyHpRegen);

        _scene.Click(Find(btn, button));

        Assert.Equal([expected], Written());
    }

    [Fact]
    public void The_skip_overlay_takes_a_tap_over_the_cards_and_ends_the_playing_animation()
    {
        var cards = Open(EType.MeleeHp, EType.BuildingsHp);
        // Must come after Open, which turns the overlay off.
        Screen.EnableSkip();
        Screen.ScreenShowAnim.Play();
        _scene.Host.Step();

        _scene.Click(cards[0].Btn);

        // The tap lands where the card is, yet no choice is written: the overlay on top has taken
        // it.
        Assert.Empty(Written());
        Assert.False(Screen.ScreenShowAnim.IsPlaying);
    }

    [Fact]
    public void While_the_choice_is_up_the_battle_panels_behind_it_take_no_press()
    {
        var top = _scene.Ui.Get<UiTopPanel>();
        var build = _scene.Ui.Get<UiBuildPanel>();
        top.Show();
        build.Show();
        // Opened after both panels are shown, so that it lies over them.
        Open(EType.MeleeHp);

        var pools = _scene.PlixPools;
        _scene.Click(top.PauseBtn);
        Assert.Equal(0, pools.GetSignalRead<Game.Battle.PauseBattleCmd>().Count);
        _scene.Click(top.SpeedUpBtn);
        Assert.Equal(0, pools.GetSignalRead<Game.Battle.SwapFightTimeScaleCmd>().Count);
        _scene.Click(build.BattleBtn);
        Assert.Equal(0, pools.GetSignalRead<Game.Battle.TryStartBattleCmd>().Count);

        // The same press reaches the panel once the choice is gone.
        Screen.Hide();
        _scene.Host.Step();
        _scene.Click(top.PauseBtn);
        // Shows that the zeros above came from the covering screen and not from a dead button.
        Assert.Equal(1, pools.GetSignalRead<Game.Battle.PauseBattleCmd>().Count);
    }

    [Theory]
    [InlineData("en", 0, "Reroll 2/2", true)]
    [InlineData("ru", 1, "Обновить 1/2", true)]
    [InlineData("pt", 2, "Trocar 0/2", false)]
    public void The_reroll_text_shows_rerolls_left_of_allowed_and_the_button_goes_at_the_limit(string locale, int count, string text, bool isShown)
    {
        // The old scene is released before the field is overwritten; xunit's closing Dispose then
        // releases the new one.
        _scene.Dispose();
        _scene = new ScreensScene(locale);

        // The count is of rerolls used and the text shows what is left: 1 used of 2 reads 1/2,
        // while 2 used reads 0/2 and hides the button.
        Screen.SetRerollsCount(count, 2);

        Assert.Equal((text, isShown), (Screen.RerollsCountTxt.Value, Screen.RerollBtn.Owner.ActiveSelf));
    }

    [Fact]
    public void A_card_of_a_two_level_buff_at_level_one_shows_two_stars_the_first_filled_and_its_pick_fills_the_second()
    {
        var buff = Buff(EType.BuildingsHp);

        Screen.SetBuffs([(buff, 1)]);
        var card = Screen.Cards[0];

        // The card holds three stars and turns on one per level of the buff, here two.
        Assert.Equal([true, true, false], card.Stars.Select(s => s.Go.ActiveSelf));
        // The fill is shown by scale: level 1 means one star full, the others at zero.
        Assert.Equal([Vector3.One, Vector3.Zero, Vector3.Zero], card.Stars.Select(s => s.FillTf.LocalScale));
        // The pick would raise level 1 to 2, so the animation it plays is that of the star at
        // index 1.
        Assert.Same(card.Stars[1].ShowAnim, card.StarAddAnim);
        Assert.Equal("Buildings HP +25%", card.Desc.Value);
    }

    [Fact]
    public void New_buffs_replace_the_cards_of_the_last_offer_and_wait_in_their_start_pose()
    {
        Screen.SetBuffs([(Buff(EType.MeleeHp), 0), (Buff(EType.GunnerHp), 0), (Buff(EType.TankHp), 0)]);
        // Copied before the next call, so the old cards can still be examined after the screen has
        // dropped them.
        var old = Screen.Cards.ToList();

        Screen.SetBuffs([(Buff(EType.Mb), 0), (Buff(EType.WaveMb), 0)]);
        _scene.Host.Step();

        Assert.Equal(2, Screen.Cards.Count);
        Assert.All(old, card => Assert.False(card.IsLive));
        // Scale zero is where the show animation begins; cards at full size would flash up before
        // it.
        Assert.All(Screen.Cards, card => Assert.Equal(Vector3.Zero, card.Owner.Transform.LocalScale));
    }

    [Fact]
    public void The_row_of_taken_buffs_stops_at_twenty_and_a_pick_past_it_still_closes_with_the_clock_given_back()
    {
        // CrHideAnim is a coroutine, so the scene needs an object that carries an executor to run
        // it on.
        var driver = _scene.Host.Scene.Create("driver").AddComponent<ExecutorDriver>();
        driver.Executor = new CrExecutor(_scene.Host.Engine);
        // The bound is inclusive, so this makes one pick more than the row can hold.
        for (var pick = 0; pick <= UiBuffChoiceScreen.MAX_PREVIEWS; pick++)
        {
            // The clock is stopped before every pick, so the 0.5 checked below must come from the
            // argument to CrHideAnim, and the animation must finish without scaled time.
            _scene.Host.Time.TimeScale = 0f;
            Screen.SetBuffs([(Buff(EType.MeleeHp), 0), (Buff(EType.Mb), 0)]);
            driver.Executor.Start(Screen.CrHideAnim(1, 0.5f));
            Assert.True(_scene.Host.StepUntil(() => !driver.Executor.IsInProgress));
            Assert.Equal(0.5f, _scene.Host.Time.TimeScale);
        }

        Assert.Equal(UiBuffChoiceScreen.MAX_PREVIEWS, Screen.Previews.Count);
        // Index 1 was the card picked; it started at level 0, so its first star is the one filled.
        Assert.Equal(Vector3.One, Screen.Cards[1].Stars[0].FillTf.LocalScale);

        Screen.DestroyPreviews();
        Assert.Empty(Screen.Previews);
    }

    [Fact]
    public void At_540_by_960_three_cards_the_reroll_button_and_the_taken_row_fit_on_screen_without_overlap()
    {
        Open(EType.MeleeHp, EType.TankResistance, EType.BomberProjHeal);
        var screen = new Rect(0f, 0f, 540f, 960f);
        var cards = Screen.Cards.Select(c => c.Owner.RectTransform!.WorldRect).ToList();
        var reroll = Screen.RerollBtn.Owner.RectTransform!.WorldRect;
        var row = Screen.CollectedContainer.RectTransform!.WorldRect;

        // A rectangle equal to its own intersection with the screen lies wholly inside it.
        Assert.All([.. cards, reroll, row], rect => Assert.Equal(rect, screen.Intersect(rect)));
        // Cards run from left to right; the right edge of one may touch the left edge of the next.
        for (var i = 1; i < cards.Count; i++)
            Assert.True(cards[i - 1].Max.X <= cards[i].X, "cards overlap");
        // Two rectangles overlap only if their intersection has both width and height, so touching
        // edges pass.
        Assert.All([.. cards, row], rect => Assert.True(rect.Intersect(reroll).Width <= 0f || rect.Intersect(reroll).Height <= 0f, "reroll overlaps"));
        Assert.True(cards[0].Width >= 150f, "a card is too narrow to read");
    }

    private IConfigBuff Buff(EType type) => _scene.Configs.Buffs.GetBuff(type);

    /// <summary>Shown with cards at their levels 0, 1, 2 in their end pose, the reroll button up and no skip overlay.</summary>
    private List<UiBuffCard> Open(params EType[] types)
    {
        Screen.Show();
        Screen.ResetAnims();
        // The level is the card's index, held to the buff's last level: a two-level buff in third
        // place gets Min(2, 1) = 1.
        Screen.SetBuffs([.. types.Select((t, i) => (Buff(t), Math.Min(i, Buff(t).GetLvlsCount() - 1)))]);
        Screen.SetRerollsCount(0, 2);
        // SetBuffs leaves cards at scale zero for the show animation, which isn't awaited here, so
        // they are put at full size by hand.
        foreach (var card in Screen.Cards)
            card.Owner.Transform.LocalScale = Vector3.One;
        Screen.RerollBtn.Owner.Transform.LocalScale = Vector3.One;
        // The overlay would otherwise take the presses meant for the cards.
        Screen.DisableSkip();
        _scene.Host.Step();
        return [.. Screen.Cards];
    }

    /// <summary>
    /// An unknown name throws, so a typing error in the test data can't pass as a click without
    /// effect.
    /// </summary>
    private UiQorBtn Find(List<UiBuffCard> cards, string name) => name switch
    {
        "reroll" => Screen.RerollBtn,
        "card0" => cards[0].Btn,
        "card1" => cards[1].Btn,
        "card2" => cards[2].Btn,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such button"),
    };

    /// <summary>
    /// Lists rerolls first and choices after them, whatever order they were written in; duplicates
    /// stay visible as repeated entries.
    /// </summary>
    private List<string> Written()
    {
        var pools = _scene.PlixPools;
        var written = new List<string>();
        for (var i = 0; i < pools.GetSignalRead<TryRerollChoiceCmd>().Count; i++)
            written.Add(nameof(TryRerollChoiceCmd));
        foreach (ref var cmd in pools.GetSignalRead<ChoiceBuffCmd>())
            written.Add("ChoiceBuffCmd " + cmd.Idx + " " + cmd.Lvl);
        return written;
    }
}
