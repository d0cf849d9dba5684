/*
 * Checks the texts of the battle interface inside a ShellWorld. A test calls Start for its locale,
 * makes a building entity with Building, and hands it to Drag, which announces the drag by signal,
 * steps one frame and returns the description from the top panel. The fit test pushes wide values
 * through the panel setters and measures each Text with Check. Misfits gather in a shared list, so
 * one run reports them together instead of stopping at the first.
 */
using Engine.Localization;
using Engine.Scenes;
using Engine.Ui;
using Game.Battle;
using Game.Battle.Drag.Events;
using Game.Combat;
using Game.Configs;
using Game.Configs.Providers;
using Game.Configs.Rewards;
using Game.Screens;
using Game.Tests.Support;
using Plix.Entities;
using Qor.Services.Localization;
using Qor.Ui.Views;

namespace Game.Tests.Battle.Hud;

/// <summary>
/// The dragged building's description line, and every text of the battle panels and the pause screen measured
/// against its rectangle at 540 by 960 with the widest values the game shows, in each shipped language.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HudTextsTests : IDisposable
{
    /// <summary>
    /// Filled by Start and not by a constructor because the locale differs between tests, so Start
    /// has to come before any helper that reads the world.
    /// </summary>
    private ShellWorld _world = null!;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_description_shows_the_underlined_head_and_one_entry_per_stat_in_order()
    {
        Start("en");
        var ent = Building(ConfigBuilding.EType.Machinegun, isWidest: false);

        var text = Drag(ent);

        // The numbers come from the plain values in Building: 150 from Max, 1.5 from TargetTime,
        // 2.5 from DetectDist and 3 from ProjsCount. The stat labels are written out in English,
        // which ties this assertion to the "en" locale.
        Assert.Equal("<u>" + Name(ConfigBuilding.EType.Machinegun) + " - HP 150</u>\nReload 1.5s | Range 2.5 | Shots 3", text);
        // The end signal names the same entity that started the drag, and one frame has to pass
        // before the view is hidden.
        _world.Ctx.PlixPools.GetSignalWrite<DragEndedEv>().Add().DragEnt = ent;
        _world.Host.Step();
        Assert.False(_world.Ctx.Ui.Get<UiTopPanel>().DescView.Owner.ActiveSelf);
    }

    /// <summary>
    /// An empty rest means the head stands alone without even a line break. The same TargetTime of
    /// 1.5 reads as Cycle for GunnerFact and as Reload for Machinegun, and the 0.25 multipliers and
    /// discount read as 25%.
    /// </summary>
    [Theory]
    [InlineData(ConfigBuilding.EType.Fence, "")]
    [InlineData(ConfigBuilding.EType.GunnerFact, "\nCycle 1.5s")]
    [InlineData(ConfigBuilding.EType.Speaker, "\nNeighbours faster +25%")]
    [InlineData(ConfigBuilding.EType.Scout, "\nNeighbours range +25%")]
    [InlineData(ConfigBuilding.EType.Gold, "\nGold per wave 5 | Reroll discount 25%")]
    public void Each_kind_of_building_lists_what_it_has(ConfigBuilding.EType type, string rest)
    {
        Start("en");

        var text = Drag(Building(type, isWidest: false));

        Assert.Equal("<u>" + Name(type) + " - HP 150</u>" + rest, text);
    }

    [Fact]
    public void A_wave_reward_that_is_not_money_has_no_text()
    {
        Start("en");
        var ent = Building(ConfigBuilding.EType.Fence, isWidest: false);
        // The fence shows no stat of its own, so any extra text here could come only from this
        // reward.
        _world.Ctx.Plix.Ecs.GetCompFull<WaveRewardComp>().Add(ent).Reward = new ExpReward { Delta = 3f };

        Assert.Equal("<u>" + Name(ConfigBuilding.EType.Fence) + " - HP 150</u>", Drag(ent));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("pt")]
    public void Every_hud_text_fits_its_rectangle_with_the_widest_values(string locale)
    {
        Start(locale);
        var configs = _world.Ctx.Configs;
        var top = _world.Ctx.Ui.Get<UiTopPanel>();
        var build = _world.Ctx.Ui.Get<UiBuildPanel>();
        var pause = _world.Ctx.Ui.Get<UiPauseScreen>();
        // The pause screen is opened by command and gets two frames before its labels are measured
        // at the end of the test.
        _world.Ctx.PlixPools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<UiPauseScreen>(true);
        _world.Host.Step(2);
        // The longest location over all areas supplies both numbers of the wave counter.
        var maxWaves = configs.Areas.All.SelectMany(a => a.All).Max(l => l.Waves.Length);
        var failures = new List<string>();

        // The largest number need not give the widest text, since a format may drop decimals or
        // shorten big values. One value per magnitude is therefore measured, and right after it is
        // set, because the next one overwrites it.
        foreach (var mb in new[] { 0f, 88.88f, 888.8f, 8888.8f, 88888f, 888888f })
        {
            top.SetMb(mb);
            Check(top.MbView.Mb, failures);
        }

        foreach (var price in new[] { 0f, 88.88f, 888.8f, 8888.8f })
        {
            build.SetRerollPrice(price);
            Check(build.RerollBtnText, failures);
        }

        top.SetWaveCount(maxWaves, maxWaves);
        Check(top.WaveCounterView.Count, failures);
        // The level has at least two digits: an experience table of 30 entries still gives 99,
        // while one of 120 gives 120.
        top.SetLvl(Math.Max(99, configs.ConfigExp.LvlToNeedExp.Length));
        Check(top.ExpView.Lvl, failures);
        foreach (var scale in new[] { 1f, 2f })
        {
            top.SetTimeScale(scale);
            Check(top.SpeedUpText, failures);
        }

        // Dragging follows the configured building types, so a newly configured type is measured
        // without a change here. No end signal is sent between them.
        foreach (var type in configs.Buildings.TypeToBuilding.Keys)
        {
            Drag(Building(type, isWidest: true));
            Check(top.DescView.Text, failures);
        }

        // This sweep picks up the fixed labels. For texts with a setter it sees just the value set
        // last, so it can't replace the loops above.
        foreach (var screen in new SceneObject[] { top.Owner, build.Owner, pause.Owner })
        {
            CheckAll(screen, failures);
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private void Start(string locale)
    {
        _world = new ShellWorld();
        var tables = LocalizationService.Load(LocalizationService.DefaultFolder, ["en", "pt", "ru"], _world.Host.Engine.Log);
        tables.SelectLocale(locale);
        // The facility is static and outlives a test, so each Start replaces the one before. It
        // must be in place before the labels refresh, or they would look up their texts without
        // these tables.
        QorLocalization.Facility = new QorEngineLocalization(tables);
        RefreshLabels(_world.Ctx.Ui.Owner);
        _world.Started();
    }

    /// <summary>The fixed labels took their texts before the tables were bound.</summary>
    private static void RefreshLabels(SceneObject go)
    {
        go.GetComponent<UiLocText>()?.Refresh();
        foreach (var child in go.Children)
        {
            RefreshLabels(child);
        }
    }

    /// <summary>
    /// Uses the same localized lookup as the game, so a reworded building name does not break the
    /// expected strings.
    /// </summary>
    private string Name(ConfigBuilding.EType type) => _world.Ctx.Configs.Buildings.TypeToBuilding[type].Name.Localized();

    /// <summary>
    /// Besides returning the text, this leaves the description open on the top panel, which is what
    /// the fit test measures.
    /// </summary>
    private string Drag(PlixEnt ent)
    {
        _world.Ctx.PlixPools.GetSignalWrite<DragStartedEv>().Add().Ent = ent;
        _world.Host.Step();
        var desc = _world.Ctx.Ui.Get<UiTopPanel>().DescView;
        Assert.True(desc.Owner.ActiveSelf);
        return desc.Text.Value;
    }

    /// <summary>A building with the components its configuration lists, with plain or with the widest stat values.</summary>
    private PlixEnt Building(ConfigBuilding.EType type, bool isWidest)
    {
        var ecs = _world.Ctx.Plix.Ecs;
        var ent = ecs.CreateEnt();
        ecs.GetCompFull<BuildingComp>().Add(ent).Type = type;
        ecs.GetCompFull<HpComp>().Add(ent).Max.Set(isWidest ? 8888.8f : 150f);
        // A component kind without a case below is passed over silently. A new stat in the
        // description therefore needs a case here with both a plain and a widest value, or these
        // tests won't cover it.
        foreach (var comp in _world.Ctx.Configs.Buildings.TypeToBuilding[type].Comps)
        {
            switch (comp)
            {
                case ProgressCompPr:
                    // Taken by reference so that both writes reach the component just added. With
                    // TimeMult at 1 the displayed time equals TargetTime.
                    ref var progress = ref ecs.GetCompFull<ProgressComp>().Add(ent);
                    progress.TargetTime = isWidest ? 88.88f : 1.5f;
                    progress.TimeMult.Set(1f);
                    break;
                case TargetCompPr:
                    ecs.GetCompFull<TargetComp>().Add(ent).DetectDist = isWidest ? 88.88f : 2.5f;
                    break;
                case BuildingRangeAttackCompPr:
                    ecs.GetCompFull<BuildingRangeAttackComp>().Add(ent).ProjsCount.Set(isWidest ? 88 : 3);
                    break;
                case WaveRewardCompPr:
                    ecs.GetCompFull<WaveRewardComp>().Add(ent).Reward = new MbReward { Delta = isWidest ? 888.8f : 5f };
                    break;
                case ProgressAffectCompPr:
                    // Multipliers are fractions shown as percentages: 0.25 reads as +25%, so 8.888
                    // forces a three-digit percentage.
                    ecs.GetCompFull<ProgressAffectComp>().Add(ent).Mult = isWidest ? 8.888f : 0.25f;
                    break;
                case RangeAffectCompPr:
                    ecs.GetCompFull<RangeAffectComp>().Add(ent).Mult = isWidest ? 8.888f : 0.25f;
                    break;
                case RerollDiscountCompPr:
                    // A discount stays below 1, so its widest percentage has two digits.
                    ecs.GetCompFull<RerollDiscountComp>().Add(ent).DiscountPercent = isWidest ? 0.8888f : 0.25f;
                    break;
            }
        }

        return ent;
    }

    private static void CheckAll(SceneObject go, List<string> failures)
    {
        // Empty texts have nothing to measure, but the walk still goes on into their children.
        if (go.GetComponent<Text>() is { } text && text.Value.Length > 0)
        {
            Check(text, failures);
        }

        foreach (var child in go.Children)
        {
            CheckAll(child, failures);
        }
    }

    private static void Check(Text text, List<string> failures)
    {
        var rect = text.Owner.RectTransform!.Rect;
        var size = text.Block.PreferredSize;

        // A wrapping text wider than its rectangle breaks into lines, which then have to fit its height.
        if (text.Block.Wrap && size.X > rect.Width)
        {
            // Width is zeroed because the lines now break at the rectangle, leaving height as the
            // only test. In a 200 by 40 rectangle, a text 300 wide that wraps to a height of 36
            // passes.
            size = new System.Numerics.Vector2(0f, text.Block.GetPreferredHeight(rect.Width));
        }

        // Half a unit of tolerance absorbs rounding in the measurement: a width of 200.4 fits in
        // 200, while 200.6 fails.
        if (size.X > rect.Width + 0.5f || size.Y > rect.Height + 0.5f)
        {
            failures.Add($"{text.Owner.Name} '{text.Value}': {size.X:0}x{size.Y:0} in {rect.Width:0}x{rect.Height:0}");
        }
    }
}
