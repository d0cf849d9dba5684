using System.Numerics;
using Engine.Text;

namespace Engine.Tests.Ui;

/// <summary>A text written from characters against the same text set as a string.</summary>
public sealed class TextSpanTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public TextSpanTests() => _ui.T.Host.SetScreen(1080, 1920);

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("Lvl 12")]
    [InlineData("Ур. 7")]
    [InlineData("<u>Nív.</u> 3")]
    [InlineData("")]
    public void Characters_read_measure_and_draw_as_the_same_string(string value)
    {
        var root = _ui.Canvas("main").Owner;
        var fromString = Label(root, "string", 0f);
        var fromChars = Label(root, "chars", 200f);
        fromString.Block.RichText = fromChars.Block.RichText = true;
        fromString.Value = value;
        fromChars.SetText(value.AsSpan());

        _ui.T.Host.Step();

        Assert.Equal(value, fromChars.Value);
        Assert.Equal(fromString.Block.PreferredSize, fromChars.Block.PreferredSize);
        var drawn = _ui.T.Engine.Graphics.DrawList.Texts.ToArray();
        Assert.Equal(value.Length == 0 ? 0 : 2, drawn.Length);
        if (drawn.Length == 2)
        {
            Assert.Equal(drawn[0].Layout.Size, drawn[1].Layout.Size);
            Assert.Equal(drawn[0].Layout.Glyphs.ToArray(), drawn[1].Layout.Glyphs.ToArray());
        }
    }

    [Fact]
    public void The_string_and_the_drawing_follow_every_write_and_the_shown_text_keeps_its_string()
    {
        var root = _ui.Canvas("main").Owner;
        var text = Label(root, "lvl", 0f);
        text.SetText("Lvl 9");
        Assert.Equal("Lvl 9", text.Value);
        _ui.T.Host.Step();
        var nine = Glyphs();

        // Longer, then shorter than the buffer's last text: no tail of it may show.
        text.SetText("Lvl 10");
        text.SetText("Lv 8");
        Assert.Equal("Lv 8", text.Value);
        var shown = text.Value;
        text.SetText("Lv 8");
        Assert.Same(shown, text.Value);

        text.Value = "Lvl 11";
        text.SetText("Lvl 11");
        Assert.Equal("Lvl 11", text.Value);

        // A write after a drawn frame draws the new text, not the layout kept for the last string.
        text.SetText("Lvl 9");
        _ui.T.Host.Step();
        Assert.Equal(nine, Glyphs());
        text.SetText("Lvl 99");
        _ui.T.Host.Step();
        Assert.Equal(nine.Length + 1, Glyphs().Length);
        Assert.Equal("Lvl 99", text.Value);
    }

    private GlyphQuad[] Glyphs() => Assert.Single(_ui.T.Engine.Graphics.DrawList.Texts.ToArray()).Layout.Glyphs.ToArray();

    private Engine.Ui.Text Label(Engine.Scenes.SceneObject parent, string name, float y)
    {
        var rt = _ui.Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400f, 100f), new(100f, 300f + y));
        return rt.Owner.AddComponent<Engine.Ui.Text>();
    }
}
