/*
 * Tests UiQorBtn's click handling and two modules placed on a button, UiQorBtnAd for a loading
 * display and UiQorBtnState for an on and off look. Clicks come either from the simulated mouse,
 * which has to hit the button, or from direct calls to OnPointerClick, which skip the hit test.
 * Accepted clicks pass through QorBtnClickSync, a gate that lets one click through per frame.
 * AddButton and MakeCanvas build the scene inside the QorTestEnv that each test creates for
 * itself.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Qor.Ui.Buttons;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Ui.Buttons;

public class UiQorBtnTests
{
    [Fact]
    public void Two_buttons_clicked_in_one_frame_run_only_the_first_callback_and_the_next_frame_accepts_again()
    {
        using var env = new QorTestEnv();
        var clicks = new List<string>();
        var (a, _) = AddButton(env, "a", new Vector2(200f, 200f));
        var (b, _) = AddButton(env, "b", new Vector2(600f, 200f));
        a.UpdateOnClick(() => clicks.Add("a"));
        b.UpdateOnClick(() => clicks.Add("b"));
        env.Host.Step();

        // Direct calls put three clicks into one frame, which the mouse could not do at two
        // places. The third, on a itself, is refused too: the gate closes for the whole frame, not
        // for one button.
        env.Invoke(() =>
        {
            a.OnPointerClick(new PointerEventData());
            b.OnPointerClick(new PointerEventData());
            a.OnPointerClick(new PointerEventData());
        });
        Assert.Equal(["a"], clicks);

        // The mouse clicks b in each of the next two frames: both are accepted.
        env.Host.Click(new Vector2(600f, 200f));
        env.Host.Step();
        env.Host.Click(new Vector2(600f, 200f));
        env.Host.Step();
        Assert.Equal(["a", "b", "b"], clicks);
    }

    [Fact]
    public void The_gate_refuses_a_second_click_in_the_frame_it_accepted_one_and_two_runtimes_keep_their_own_gates()
    {
        using var env = new QorTestEnv();
        env.Host.Step();
        env.Invoke(() =>
        {
            Assert.True(QorBtnClickSync.TryRegisterClick());
            Assert.False(QorBtnClickSync.TryRegisterClick());
        });

        // The first environment is still alive and its gate has just refused a click. The test has
        // stepped both hosts once, so a gate shared between runtimes would be likely to refuse
        // here as well.
        using var other = new QorTestEnv();
        other.Host.Step();
        other.Invoke(() => Assert.True(QorBtnClickSync.TryRegisterClick()));
    }

    [Fact]
    public void Update_on_click_replaces_the_callback()
    {
        using var env = new QorTestEnv();
        var clicks = new List<string>();
        var (a, _) = AddButton(env, "a", new Vector2(200f, 200f));
        a.UpdateOnClick(() => clicks.Add("first"));
        // The second call takes the place of the first callback; were callbacks added up, the one
        // click below would log both names.
        a.UpdateOnClick(() => clicks.Add("second"));

        env.Host.Click(new Vector2(200f, 200f));
        env.Host.Step();

        Assert.Equal(["second"], clicks);
    }

    [Fact]
    public void A_non_interactable_button_raises_no_pointer_events_and_no_click()
    {
        using var env = new QorTestEnv();
        var seen = new List<string>();
        var (a, _) = AddButton(env, "a", new Vector2(200f, 200f));
        a.UpdateOnClick(() => seen.Add("click"));
        a.EvPointerDown += () => seen.Add("down");
        a.EvPointerUp += () => seen.Add("up");
        env.Host.Step();
        Assert.Equal(SelectionTransition.None, a.Transition);

        a.Interactable = false;
        env.Host.Click(new Vector2(200f, 200f));
        env.Host.Step();
        Assert.Empty(seen);

        // The same click at the same spot now raises the events, which shows that the silence
        // before came from the flag and not from a click that missed. The click callback runs
        // after the pointer has gone up.
        a.Interactable = true;
        env.Host.Click(new Vector2(200f, 200f));
        env.Host.Step();
        Assert.Equal(["down", "up", "click"], seen);
    }

    [Fact]
    public void Loading_twice_then_stopping_once_brings_the_content_back_and_a_stop_alone_does_nothing()
    {
        using var env = new QorTestEnv();
        var (btn, go) = AddButton(env, "ad", new Vector2(200f, 200f));
        var content = env.Host.Scene.CreateUi("content", go);
        var loading = env.Host.Scene.CreateUi("loading", go);
        loading.SetActive(false);
        btn.Refs = btn.Refs with { ContentRt = content.RectTransform };
        var ad = go.AddComponent<UiQorBtnAd>();
        ad.LoadingGO = loading;

        // No loading is under way yet, so this stop must leave the visible content alone.
        ad.StopLoading();
        Assert.True(content.ActiveSelf);
        ad.StartLoading();
        ad.StartLoading();
        Assert.False(content.ActiveSelf);
        Assert.True(loading.ActiveSelf);
        env.Host.Step(10);
        // One stop ends what two starts began: loading is a state and not a count, so callers need
        // not pair their calls.
        ad.StopLoading();

        Assert.True(content.ActiveSelf);
        Assert.False(loading.ActiveSelf);
        Assert.False(ad.IsLoading);
    }

    [Fact]
    public void The_state_look_applies_once_per_state_and_swaps_sprites_and_objects()
    {
        using var env = new QorTestEnv();
        var (btn, go) = AddButton(env, "toggle", new Vector2(200f, 200f));
        var back = go.GetComponent<Image>()!;
        btn.Refs = btn.Refs with { BackImg = back };
        var state = go.AddComponent<UiQorBtnState>();
        var off = env.Host.Scene.Create("off");
        var on = env.Host.Scene.Create("on");
        state.BackImgOffSprite = Engine.Rendering.Sprite.Rectangle("off", new Vector2(4f), Engine.Core.Color.White);
        state.BackImgOnSprite = Engine.Rendering.Sprite.Rectangle("on", new Vector2(4f), Engine.Core.Color.White);
        state.ExtraGOsOff = [off];
        state.ExtraGOsOn = [on];

        state.Set(true);
        Assert.Same(state.BackImgOnSprite, back.Sprite);
        // Clearing the sprite by hand makes a repeated application visible. A second Set(true)
        // that did its work again would put the on sprite back, so the null that remains shows it
        // returned without touching the image.
        back.Sprite = null;
        state.Set(true);
        Assert.Null(back.Sprite);

        state.Set(false);
        Assert.Same(state.BackImgOffSprite, back.Sprite);
        Assert.True(off.ActiveSelf);
        Assert.False(on.ActiveSelf);
    }

    private static (UiQorBtn Btn, SceneObject Go) AddButton(QorTestEnv env, string name, Vector2 at)
    {
        var scene = env.Host.Scene;
        // Buttons of one scene share the first canvas found, and only the first call builds one.
        // At 100 units wide and 400 apart, a and b in the first test cannot overlap.
        var canvas = scene.FindFirst<Canvas>()?.Owner ?? MakeCanvas(scene);
        var go = scene.CreateUi(name, canvas);
        var rt = go.RectTransform!;
        // With both anchors at the canvas corner, the anchored position can be the same numbers a
        // test passes to Click.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = at;
        rt.SizeDelta = new Vector2(100f, 100f);
        go.AddComponent<Image>();
        return (go.AddComponent<UiQorBtn>(), go);
    }

    private static SceneObject MakeCanvas(Scene scene)
    {
        var canvas = scene.CreateUi("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        return canvas;
    }
}
