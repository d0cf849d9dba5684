using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class TextDrawTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A 400 x 100 unit text at (100, 300) units from the canvas's bottom-left.</summary>
    private Engine.Ui.Text Label(Engine.Scenes.SceneObject parent, string value = "Hello")
    {
        var rt = _ui.Rect("label", parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400f, 100f), new(100f, 300f));
        var text = rt.Owner.AddComponent<Engine.Ui.Text>();
        text.Value = value;
        return text;
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    public void A_text_draws_at_its_rect_top_left_in_host_pixels_at_the_canvas_scale(int width, int height)
    {
        _ui.T.Host.SetScreen(width, height);
        var root = _ui.Canvas("main").Owner;
        Label(root);

        _ui.T.Host.Step();

        var scale = width / 1080f;
        var drawn = Assert.Single(_ui.T.Engine.Graphics.DrawList.Texts.ToArray());
        Assert.Equal(scale, drawn.Scale, 4);
        // The rect's top edge is 400 units up; host pixels count down from the top.
        Assert.Equal(100f * scale, drawn.Origin.X, 2);
        Assert.Equal(height - (400f * scale), drawn.Origin.Y, 2);
    }

    [Fact]
    public void Canvas_groups_fade_a_text_and_a_tint_multiplies_its_colour()
    {
        _ui.T.Host.SetScreen(540, 960);
        var root = _ui.Canvas("main").Owner;
        var group = _ui.Rect("group", root, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        group.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var text = Label(group.Owner);
        text.Color = new Color(1f, 0.5f, 1f, 0.8f);

        _ui.T.Host.Step();

        var drawn = Assert.Single(_ui.T.Engine.Graphics.DrawList.Texts.ToArray());
        Assert.Equal(new Color(1f, 0.5f, 1f, 0.4f), drawn.Tint);
    }

    [Fact]
    public void A_text_under_a_mask_draws_inside_its_scissor_and_an_empty_text_draws_nothing()
    {
        _ui.T.Host.SetScreen(540, 960);
        var root = _ui.Canvas("main").Owner;
        var mask = _ui.Rect("mask", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200f, 100f), new(100f, 300f));
        mask.Owner.AddComponent<RectMask>();
        Label(mask.Owner);
        Label(root, string.Empty);

        _ui.T.Host.Step();

        var list = _ui.T.Engine.Graphics.DrawList;
        Assert.Equal([DrawCommandKind.Scissor, DrawCommandKind.Text, DrawCommandKind.Scissor], list.Commands.ToArray().Select(c => c.Kind));
        Assert.Equal(new ScissorDraw(true, new Rect(50f, 960f - 150f - 50f, 100f, 50f)), list.Scissors[0]);
        Assert.False(list.Scissors[1].Enabled);
    }
}
