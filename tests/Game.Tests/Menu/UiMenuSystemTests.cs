using Game.Menu.Commands;
using Game.Models;
using Game.Screens;
using Game.Tests.Support;

namespace Game.Tests.Menu;

/// <summary>The menu opened at (0, 1) of the shipped content; with no string tables the header shows its format key.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class UiMenuSystemTests : IDisposable
{
    private readonly ShellWorld _world;
    private readonly UiMenuScreen _screen;

    public UiMenuSystemTests()
    {
        _world = new ShellWorld(ctx => ctx.Models = new ModelsCtx { Game = new ModelGame { Loc = new ModelLoc { AreaIdx = 0, LocIdx = 1 } } }).Started();
        _screen = _world.Ctx.Ui.Get<UiMenuScreen>();
        var configs = _world.Ctx.Configs;
        var sprites = new Game.Configs.Looks.LookSprites();
        var templates = new Dictionary<Game.Configs.ConfigAreas.EVisual, Engine.Scenes.Template>();
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
        {
            templates[visual] = Game.Builders.CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        }

        _world.Ctx.Plix.Services.Get<Game.Battle.Grid.GridService>().Looks = new Game.Battle.Grid.GridLooks(templates, sprites);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_menu_opens_on_the_progress_location_and_pages_one_location_per_frame()
    {
        Assert.True(_screen.IsShown);
        Assert.Equal("ui_MenuLocHeader", _screen.LocHeader.Value);

        Page(false);
        Page(false);
        Assert.Equal("ui_MenuLocHeader", _screen.LocHeader.Value);
        Assert.False(_screen.PrevLocBtn.Owner.ActiveSelf);
        Assert.False(_screen.NewContentPanel.ActiveSelf);

        Page(true, 3);
        Assert.Equal("ui_MenuLockedLocHeader", _screen.LocHeader.Value);
    }

    [Fact]
    public void Play_on_another_location_brings_the_selection_back_and_play_on_the_progress_one_restarts_it()
    {
        Page(true);
        _world.Ctx.PlixPools.GetSignalWrite<StartSelectedLocCmd>().Add();
        _world.Host.Step();
        Assert.Equal("ui_MenuLocHeader", _screen.LocHeader.Value);
        Assert.True(_screen.IsShown);
        var attempts = _world.Ctx.Models.Game!.Loc!.Attempts;

        _world.Ctx.PlixPools.GetSignalWrite<StartSelectedLocCmd>().Add();
        _world.Host.Step(3);
        Assert.Equal(attempts + 1, _world.Ctx.Models.Game!.Loc!.Attempts);
        Assert.False(_screen.IsShown);
    }

    private void Page(bool isNext, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _world.Ctx.PlixPools.GetSignalWrite<ChangeSelectedLocCmd>().Add().Set(isNext);
            _world.Ctx.PlixPools.GetSignalWrite<ChangeSelectedLocCmd>().Add().Set(isNext);
            _world.Host.Step();
        }
    }
}
