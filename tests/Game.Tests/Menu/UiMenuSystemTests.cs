/*
 * Drives the location menu as a player would: commands go into the signal pools, the headless host
 * steps frames, and the screen's widgets are read. Open must come first in a test, since it builds
 * the world, sets the progress and the content, and starts it. Page then turns pages, and
 * AssertPreviews compares the preview row with the buff configuration and presses each entry.
 * Dispose tears the world down after the test.
 */
using Engine.Localization;
using Engine.Scenes;
using Engine.Ui;
using Game.Background.Tooltips;
using Game.Battle.Grid;
using Game.Builders;
using Game.Configs;
using Game.Configs.Looks;
using Game.Menu.Commands;
using Game.Models;
using Game.Screens;
using Game.Shared.Collections;
using Game.Tests.Support;
using Qor.Services.Localization;
using ESide = Game.Background.Tooltips.UiTooltipsScreen.ETooltipSide;
using EType = Game.Configs.Buffs.ConfigBuffs.EType;

namespace Game.Tests.Menu;

/// <summary>
/// The menu opened at (0, 1) of the shipped content with the shipped English strings: (0, 0) is passed, (1, 0)
/// locked; (0, 1) brings two new buffs and (1, 0) four.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class UiMenuSystemTests : IDisposable
{
    /// <summary>
    /// Filled by Open, not by the constructor, so that a test can pass its own content changes.
    /// Dispose relies on it, so each test has to call Open.
    /// </summary>
    private ShellWorld _world = null!;
    private UiMenuScreen _screen = null!;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_headers_show_the_numbers_of_the_location_or_of_the_one_before_a_locked_one()
    {
        Open();
        Assert.True(_screen.IsShown);
        Assert.Equal("Area 1 - Location 2", _screen.LocHeader.Value);

        Page(false);
        Assert.Equal("Area 1 - Location 1", _screen.LocHeader.Value);

        // Starts from (0, 0) and passes (0, 1) to reach (1, 0). That one is locked, so the header
        // carries the numbers of the location before it.
        Page(true, 2);
        Assert.Equal("Locked: Area 1 - Location 2", _screen.LocHeader.Value);
    }

    [Fact]
    public void Paging_moves_one_location_per_frame_and_stops_at_both_ends_with_the_end_button_hidden()
    {
        Open();
        // One page reaches the first location and the second has nowhere to go, so the selection
        // stays.
        Page(false, 2);
        Assert.Equal("Area 1 - Location 1", _screen.LocHeader.Value);
        Assert.False(_screen.PrevLocBtn.Owner.ActiveSelf);
        Assert.True(_screen.NextLocBtn.Owner.ActiveSelf);

        // Two pages reach the last of the three locations; the other two must change nothing.
        Page(true, 4);
        Assert.Equal("Locked: Area 1 - Location 2", _screen.LocHeader.Value);
        Assert.True(_screen.PrevLocBtn.Owner.ActiveSelf);
        Assert.False(_screen.NextLocBtn.Owner.ActiveSelf);
    }

    [Fact]
    public void A_passed_location_shows_its_image_disabled_and_no_previews()
    {
        Open();
        // White leaves the picture's own colours; passed and locked locations use the disabled
        // colour instead.
        Assert.Equal(new Engine.Core.Color(1f, 1f, 1f, 1f), _screen.LocImg.Color);

        Page(false);
        Assert.Equal(_screen.LocImgDisabledColor, _screen.LocImg.Color);
        Assert.False(_screen.NewContentPanel.ActiveSelf);
        Assert.Empty(_screen.Previews);
    }

    [Fact]
    public void Previews_show_each_new_buff_s_picture_icon_and_rarity_frame_and_open_its_tooltip_left_then_right()
    {
        Open();
        AssertPreviews([EType.MeleeHp, EType.GunnerDmg]);

        Page(true);
        Assert.Equal(_screen.LocImgDisabledColor, _screen.LocImg.Color);
        AssertPreviews([EType.HowitzerLowestMaxHp, EType.TankResistance, EType.BomberProjHeal, EType.SupplyHpRegen]);
    }

    [Fact]
    public void Six_new_buffs_show_the_first_four_and_a_location_with_none_hides_the_row()
    {
        // The changes are made before the world starts, so the menu opens with them in place.
        Open(configs =>
        {
            var locs = configs.Areas.All;
            locs[0].All[1].NewBuffs = Buffs(EType.MeleeHp, EType.GunnerHp, EType.TankHp, EType.BomberHp, EType.MeleeDmg, EType.GunnerDmg);
            // An empty list, so the whole panel must hide rather than show an empty row.
            locs[1].All[0].NewBuffs = Buffs();
        });
        // The row holds four previews; the fifth and sixth buffs are dropped, in list order.
        AssertPreviews([EType.MeleeHp, EType.GunnerHp, EType.TankHp, EType.BomberHp]);

        Page(true);
        Assert.False(_screen.NewContentPanel.ActiveSelf);
        Assert.Empty(_screen.Previews);
    }

    [Fact]
    public void Play_on_another_location_brings_the_selection_back_and_play_on_the_progress_one_restarts_it()
    {
        Open();
        // Moves to the locked location, where the play command must not start anything but return
        // to the progress location with the menu still open.
        Page(true);
        _world.Ctx.PlixPools.GetSignalWrite<StartSelectedLocCmd>().Add();
        _world.Host.Step();
        Assert.Equal("Area 1 - Location 2", _screen.LocHeader.Value);
        Assert.True(_screen.IsShown);
        // Taken before the second command, so the count afterwards can be compared with it: one
        // restart adds exactly one attempt.
        var attempts = _world.Ctx.Models.Game!.Loc!.Attempts;

        _world.Ctx.PlixPools.GetSignalWrite<StartSelectedLocCmd>().Add();
        _world.Host.Step(3);
        Assert.Equal(attempts + 1, _world.Ctx.Models.Game!.Loc!.Attempts);
        Assert.False(_screen.IsShown);
    }

    [Fact]
    public void Showing_the_menu_again_restores_normal_speed_and_the_progress_selection()
    {
        Open();
        // Leaves the progress location, so that its header after reopening proves the selection
        // was restored and not just kept.
        Page(false);
        _world.Ctx.PlixPools.GetNfSignalWrite<Qor.Ui.Views.QorViewHideCmd>().AddNf().Set<UiMenuScreen>();
        _world.Host.Step(2);
        Assert.False(_screen.IsShown);
        // A speed other than 1 is set while the menu is hidden; otherwise the check for 1 would
        // hold even if showing the menu did nothing.
        _world.Ctx.Plix.Services.Get<Game.Battle.Hud.BattleService>().SetTimeScale(3f);

        UiMenuScreen.RequestShow(_world.Ctx.PlixPools);
        _world.Host.Step(3);

        Assert.True(_screen.IsShown);
        Assert.Equal(1f, _world.Host.Time.TimeScale);
        Assert.Equal("Area 1 - Location 2", _screen.LocHeader.Value);
    }

    private static UniqueEnumList<EType> Buffs(params EType[] types)
    {
        var list = new UniqueEnumList<EType>();
        foreach (var type in types)
        {
            list.Add(type);
        }

        return list;
    }

    /// <summary>
    /// Builds the world with the progress at (0, 1) and then starts it. The optional callback may
    /// alter the configuration first.
    /// </summary>
    private void Open(Action<ConfigsCtx>? changeContent = null)
    {
        _world = new ShellWorld(ctx =>
        {
            // Indices start at 0 while headers count from 1, so (0, 1) reads "Area 1 - Location
            // 2".
            ctx.Models = new ModelsCtx { Game = new ModelGame { Loc = new ModelLoc { AreaIdx = 0, LocIdx = 1 } } };
            changeContent?.Invoke(ctx.Configs);
            // The facility is static and outlives this world, a reason to keep the class in a
            // collection whose classes do not run side by side.
            QorLocalization.Facility = new QorEngineLocalization(
                LocalizationService.Load(LocalizationService.DefaultFolder, ["en", "pt", "ru"], ctx.World.Loop.Log));
        });
        _screen = _world.Ctx.Ui.Get<UiMenuScreen>();
        var configs = _world.Ctx.Configs;
        var sprites = new LookSprites();
        var templates = new Dictionary<ConfigAreas.EVisual, Template>();
        // One template per visual in the configuration; the grid looks are made from the whole
        // set.
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
        {
            templates[visual] = CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        }

        // The grid gets its looks before Started, so they are in place when the world's systems
        // begin to run.
        _world.Ctx.Plix.Services.Get<GridService>().Looks = new GridLooks(templates, sprites);
        _world.Started();
    }

    /// <summary>The previews in order, each pressed in its own frame: its looks, then the tooltip it asks for.</summary>
    private void AssertPreviews(EType[] types)
    {
        var buffs = _world.Ctx.Configs.Buffs;
        Assert.True(_screen.NewContentPanel.ActiveSelf);
        Assert.Equal(types.Length, _screen.Previews.Count);
        for (var i = 0; i < types.Length; i++)
        {
            var buff = buffs.AllBuffs[types[i]];
            var preview = _screen.Previews[i];
            // The frame depends on two lookups, first the buff's rarity and then its view within
            // that rarity.
            var frame = buffs.RarityToDesc[buff.GetERarity()].ViewToDesc[buff.GetEView()].PreviewPrefab;
            // Same also accepts two nulls, which is what a buff without a look would give; the
            // NotNull checks below close that gap for the picture and the frame.
            Assert.Same(Sprite(frame), preview.Btn.BackImg!.Sprite);
            Assert.Same(Sprite(buff.GetPreviewSprite()), preview.SpriteImage.Sprite);
            Assert.NotNull(preview.SpriteImage.Sprite);
            Assert.NotNull(preview.Btn.BackImg.Sprite);
            Assert.Same(Sprite(buff.GetHeaderIcon()), preview.Icon!.Sprite);

            preview.Btn.OnPointerClick(new PointerEventData());
            var tooltips = _world.Ctx.PlixPools.GetSignalRead<ShowTooltipCmd>();
            // Exactly one tooltip request may be pending; this count holds for later previews
            // because the step at the end of the loop clears the previous press.
            Assert.Equal(1, tooltips.Count);
            var tooltip = tooltips.GetAny();
            // Level index 0 is described, as the buff is new to the player. The two checks after
            // it make sure the placeholder was filled and the text is not a bare key.
            Assert.Equal(buff.GetDesc(0), tooltip.Text);
            Assert.DoesNotContain("{0}", tooltip.Text, StringComparison.Ordinal);
            Assert.DoesNotContain("buff_", tooltip.Text, StringComparison.Ordinal);
            // The first two previews open to the left, the third and fourth to the right.
            Assert.Equal(i < 2 ? ESide.Left : ESide.Right, tooltip.Side);
            Assert.Equal(preview.Transform.Position + preview.TopOffset, tooltip.Pos);
            _world.Host.Step();
        }
    }

    /// <summary>
    /// Asks the screen's own cache, which returns one sprite per look; a separate LookSprites would
    /// make different objects and break the Same checks.
    /// </summary>
    private Engine.Rendering.Sprite? Sprite(SpriteLook? look) => look is null ? null : _screen.Looks.Get(look);

    /// <summary>
    /// Each round is one frame and counts as one page, so times is the number of locations to move
    /// unless an end is reached.
    /// </summary>
    private void Page(bool isNext, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            // The command is added twice before the single step; the pair stands for one page
            // turn.
            _world.Ctx.PlixPools.GetSignalWrite<ChangeSelectedLocCmd>().Add().Set(isNext);
            _world.Ctx.PlixPools.GetSignalWrite<ChangeSelectedLocCmd>().Add().Set(isNext);
            _world.Host.Step();
        }
    }
}
