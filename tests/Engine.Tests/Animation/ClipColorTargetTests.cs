/*
 * Checks that colour and alpha tracks reach the engine's own colour targets: a sprite renderer,
 * followed through to the draw list, and images and texts. Both tests put the animation on a root
 * and the target on a child named "body", the path that Tint's tracks use.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Ui;
using Engine.Ui;

namespace Engine.Tests.Animation;

public sealed class ClipColorTargetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The colour track keeps alpha at 1 throughout, so the falling alpha in the expected results
    /// comes from the second track and must not be overwritten by the first.
    /// </summary>
    private static AnimationClip Tint() => new(
        "tint",
        1f,
        false,
        new ClipTrack("body", ClipProperty.Color, new Keyframe(0f, Color.White), new Keyframe(1f, new Color(0f, 0.5f, 1f, 1f))),
        new ClipTrack("body", ClipProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(1f, 0f)));

    [Fact]
    public void A_clip_tints_a_sprite_renderer_and_the_drawn_sprite_shows_it()
    {
        _ui.T.Host.TimeStep = 0.25f;
        _ui.T.Scene.Create("camera").AddComponent<Camera>();
        var root = _ui.T.Scene.Create("root");
        var sprite = _ui.T.Scene.Create("body", root).AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Rectangle("square", new Vector2(10f), Color.White);
        var anim = root.AddComponent<ClipAnimation>();
        anim.Clip = Tint();
        anim.PlayDefaultClip();

        // The first step shows the start; two more move half-way.
        _ui.T.Host.Step(3);

        var expected = new Color(0.5f, 0.75f, 1f, 0.5f);
        Assert.Equal(expected, sprite.Color);
        // Looks at what was submitted for drawing, as setting the component's colour alone would
        // not prove that it is used.
        Assert.Equal(expected, Assert.Single(_ui.T.Engine.Graphics.DrawList.Sprites.ToArray()).Color);
    }

    [Theory]
    [InlineData(typeof(Image))]
    [InlineData(typeof(Engine.Ui.Text))]
    [InlineData(typeof(TextRenderer))]
    public void Images_and_texts_take_a_clip_colour(Type kind)
    {
        var root = _ui.Canvas("root").Owner;
        var body = _ui.T.Scene.CreateUi("body", root);
        var target = (IColorTarget)Add(body, kind);
        var anim = root.AddComponent<ClipAnimation>();
        anim.Clip = Tint();

        // Applies the end pose directly, so this test needs no host step.
        anim.SetToLastFrame();

        Assert.Equal(new Color(0f, 0.5f, 1f, 0f), target.Color);
    }

    /// <summary>
    /// AddComponent takes its type as a generic argument, so a Type from the test data is mapped by
    /// hand. Anything other than the first two becomes a TextRenderer, so a new kind needs its own
    /// branch.
    /// </summary>
    private static Component Add(SceneObject obj, Type kind) =>
        kind == typeof(Image) ? obj.AddComponent<Image>()
        : kind == typeof(Engine.Ui.Text) ? obj.AddComponent<Engine.Ui.Text>()
        : obj.AddComponent<TextRenderer>();
}
