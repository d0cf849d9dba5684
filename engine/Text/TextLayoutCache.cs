using System.Numerics;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// Laid-out texts of one font, kept per text, settings and rect size, so a text that does not change
/// is laid out once and asking for it again allocates nothing. When full, the cache starts over;
/// a layout handed out stays valid, it is only no longer shared.
/// </summary>
public sealed class TextLayoutCache
{
    public const int DefaultCapacity = 1024;

    private readonly TextLayouter _layouter;
    private readonly Dictionary<TextLayoutKey, TextLayout> _layouts = [];
    private readonly int _capacity;

    public TextLayoutCache(TextFont font, int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _layouter = new TextLayouter(font);
        _capacity = capacity;
    }

    public int Count => _layouts.Count;

    /// <summary>The text laid out in a rect of this size; see <see cref="TextLayouter.Layout"/>.</summary>
    public TextLayout Get(string text, in TextSettings settings, float width, float height)
    {
        // Only wrapping and horizontal alignment read the rect's width, only vertical alignment its height:
        // a rect resized under a text that reads neither shares one entry.
        var readsWidth = settings.Wrap || settings.Horizontal != HorizontalAlignment.Left;
        var key = new TextLayoutKey(text, settings, readsWidth ? width : float.PositiveInfinity,
            settings.Vertical == VerticalAlignment.Top ? 0f : height);
        if (_layouts.TryGetValue(key, out var layout))
        {
            return layout;
        }

        if (_layouts.Count >= _capacity)
        {
            _layouts.Clear();
        }

        layout = _layouter.Layout(text, settings, key.Width, key.Height);
        _layouts.Add(key, layout);
        return layout;
    }

    /// <summary>The width of the longest line without wrapping and the height of all lines.</summary>
    public Vector2 GetPreferredSize(string text, in TextSettings settings) =>
        Get(text, ForMeasuring(settings), float.PositiveInfinity, 0f).Size;

    /// <summary>The height the text takes when wrapped at <paramref name="width"/> (unwrapped when wrapping is off).</summary>
    public float GetPreferredHeight(string text, in TextSettings settings, float width) =>
        Get(text, ForMeasuring(settings), width, 0f).Size.Y;

    // Alignment and colour do not change a text's size; measuring ignores them so more queries share an entry.
    private static TextSettings ForMeasuring(in TextSettings settings) =>
        settings with { Color = Color.White, Horizontal = HorizontalAlignment.Left, Vertical = VerticalAlignment.Top };
}
