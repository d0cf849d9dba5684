/*
 * Checks the start-up pass over the UI views of a scene: a view is woken, initialised while still
 * hidden, and can be looked up by its type afterwards. Two tests build the scene uninitialised,
 * add a private view class and then run Init, because the pass has to find the view in the scene.
 * ProbeView records the state it sees from inside its own Init, which can't be observed from
 * outside once the pass is over.
 */
using Game.Screens;
using Game.Shell;
using Game.Tests.Support;
using Qor.Ui.Views;

namespace Game.Tests.Screens;

[Collection(GameStaticsCollection.Name)]
public sealed class UiCtxTests
{
    [Fact]
    public void Init_initialises_every_screen_once_after_the_toolkit_step_and_before_registering_it()
    {
        using var scene = new ScreensScene(isInited: false);
        var probe = scene.Host.Scene.Create("probe").AddComponent<ProbeView>();
        // Starts inactive, so an active owner seen inside Init proves that the pass switched it
        // on.
        probe.Owner.SetActive(false);

        scene.Init();

        Assert.Equal(1, probe.Inits);
        Assert.True(probe.WasActiveAndHiddenAtInit);
        Assert.True(probe.WasUnregisteredAtInit);
        Assert.Same(probe, scene.Ui.Get<ProbeView>());
        foreach (var view in scene.Host.Scene.FindAll<UiQorView>())
        {
            Assert.False(view.IsShown);
            Assert.False(view.Shower.IsShown);
            Assert.Same(view, scene.Ui.Get(view.GetType()));
        }
    }

    [Fact]
    public void A_view_that_is_no_game_screen_stops_init_with_an_invalid_cast()
    {
        using var scene = new ScreensScene(isInited: false);
        scene.Host.Scene.Create("foreign").AddComponent<ForeignView>();

        Assert.Throws<InvalidCastException>(() => scene.Ui.Init(scene));
    }

    [Theory]
    [InlineData("en", "Pause", "Battle", "Free")]
    [InlineData("pt", "Pausa", null, "Grátis")]
    [InlineData("ru", "Пауза", null, "Бесплатно")]
    public void Fixed_texts_show_in_the_language_selected_before_init(string locale, string pauseTitle, string? battle, string free)
    {
        using var scene = new ScreensScene(locale);

        var texts = scene.Host.Scene.FindAll<Engine.Ui.Text>().Select(t => t.Value).ToList();
        Assert.Contains(pauseTitle, texts);
        // A null battle text leaves that check out for the language.
        if (battle is not null)
        {
            Assert.Contains(battle, texts);
        }

        // A text still starting with "ui_" would be a key that no translation replaced.
        Assert.DoesNotContain(texts, t => t.StartsWith("ui_", StringComparison.Ordinal));
        var cell = scene.Views.CellTemplates[Game.Configs.ConfigAreas.EVisual.Forest].Instantiate(scene.Host.Scene);
        Assert.Equal(free, cell.GetComponent<Game.World.WorldCell>()!.FreeText.Value);
    }

    private sealed class ProbeView : UiOverlayView
    {
        public int Inits { get; private set; }

        public bool WasActiveAndHiddenAtInit { get; private set; }

        public bool WasUnregisteredAtInit { get; private set; }

        public override void Init(ICtxForUi ctx)
        {
            Inits++;
            WasActiveAndHiddenAtInit = Owner.ActiveSelf && Shower.IsShown == false && !IsShown;
            // Assert.Throws returns the exception it caught, so the flag turns true only after the
            // lookup by type has failed at this moment.
            WasUnregisteredAtInit = Assert.Throws<Qor.Ui.QorUiException>(() => ctx.Ui.Get<ProbeView>()) is not null;
        }
    }

    private sealed class ForeignView : UiQorView;
}
