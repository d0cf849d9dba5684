using System.Numerics;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// A text and how it is set, for the components that show text: its layout in a rect and its
/// preferred sizes through a shared cache. The last answers are kept, so asking again every frame
/// while nothing changed costs a few comparisons.
/// </summary>
public sealed class TextBlock(TextLayoutCache cache)
{
    public const float DefaultFontSize = 36f;
    private const int MinCharsKept = 16;

    private TextLayout? _layout;
    private (string Text, TextSettings Settings, Vector2 Rect) _layoutFor;
    private Vector2? _preferred;
    private (string Text, TextSettings Settings) _preferredFor;
    private string _text = string.Empty;
    private char[] _chars = [];
    private int _charCount;
    private bool _isStringBehind;

    /// <summary>The text as a string; after <see cref="SetText(ReadOnlySpan{char})"/> it is made on the first read.</summary>
    public string Text
    {
        get
        {
            if (_isStringBehind)
            {
                _text = new string(_chars, 0, _charCount);
                _isStringBehind = false;
            }

            return _text;
        }

        set
        {
            _text = value;
            _isStringBehind = false;
        }
    }

    /// <summary>The text's characters, without making its string.</summary>
    public ReadOnlySpan<char> Chars => _isStringBehind ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>
    /// Copies the text into a buffer kept for the next ones, for a text rewritten often (a counter); the string
    /// waits until something reads <see cref="Text"/>, which no frame does unless it is drawn or measured.
    /// The text already shown changes nothing, so its string and its layout stay.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars))
        {
            return;
        }

        if (_chars.Length < text.Length)
        {
            // Room for any short number from the first write, so a counter never grows it again.
            _chars = new char[Math.Max(Math.Max(text.Length, MinCharsKept), _chars.Length * 2)];
        }

        text.CopyTo(_chars);
        _charCount = text.Length;
        _isStringBehind = true;
    }

    public TextSettings Settings { get; set; } = new(DefaultFontSize, Color.White);

    public float FontSize
    {
        get => Settings.FontSize;
        set => Settings = Settings with { FontSize = value };
    }

    public Color Color
    {
        get => Settings.Color;
        set => Settings = Settings with { Color = value };
    }

    public HorizontalAlignment Horizontal
    {
        get => Settings.Horizontal;
        set => Settings = Settings with { Horizontal = value };
    }

    public VerticalAlignment Vertical
    {
        get => Settings.Vertical;
        set => Settings = Settings with { Vertical = value };
    }

    public bool Wrap
    {
        get => Settings.Wrap;
        set => Settings = Settings with { Wrap = value };
    }

    public float LineSpacing
    {
        get => Settings.LineSpacing;
        set => Settings = Settings with { LineSpacing = value };
    }

    public bool RichText
    {
        get => Settings.RichText;
        set => Settings = Settings with { RichText = value };
    }

    public Vector2 PreferredSize
    {
        get
        {
            if (_preferred is not { } size || !ReferenceEquals(_preferredFor.Text, Text) || _preferredFor.Settings != Settings)
            {
                size = cache.GetPreferredSize(Text, Settings);
                _preferred = size;
                _preferredFor = (Text, Settings);
            }

            return size;
        }
    }

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    public float GetPreferredHeight(float width) => cache.GetPreferredHeight(Text, Settings, width);

    /// <summary>The text laid out in a rect of <paramref name="rectSize"/> pixels.</summary>
    public TextLayout GetLayout(Vector2 rectSize)
    {
        if (_layout is null || !ReferenceEquals(_layoutFor.Text, Text) || _layoutFor.Settings != Settings || _layoutFor.Rect != rectSize)
        {
            _layout = cache.Get(Text, Settings, rectSize.X, rectSize.Y);
            _layoutFor = (Text, Settings, rectSize);
        }

        return _layout;
    }
}
