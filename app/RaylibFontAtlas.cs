using Engine.Text;
using Raylib_cs;

namespace App;

/// <summary>
/// A font rasterised by Raylib with the characters the game shows: Latin with its accents, Cyrillic and
/// common punctuation up front, and any other character the font has added the first time a text uses it.
/// </summary>
public sealed class RaylibFontAtlas : IDisposable
{
    /// <summary>Pixels the glyphs are rasterised at; smaller text is sampled down through mipmaps.</summary>
    public const int RasterSize = 64;

    private static readonly (int First, int Last)[] _preloaded =
    [
        (0x20, 0x7E), // ASCII
        (0xA0, 0x17F), // Latin-1 and Latin Extended-A
        (0x400, 0x45F), // Cyrillic
        (0x2013, 0x2026), // dashes, quotes, bullet, ellipsis
        (0x20AC, 0x20BD), // currency signs
        (0xFFFD, 0xFFFD), // shown for characters the font lacks
    ];

    private readonly TextFont _source;
    private readonly HashSet<int> _codepoints = [];
    private Font _font;
    private bool _loaded;
    private bool _stale = true;

    public RaylibFontAtlas(TextFont source)
    {
        _source = source;
        foreach (var (first, last) in _preloaded)
        {
            for (var codepoint = first; codepoint <= last; codepoint++)
            {
                if (source.Metrics.HasGlyph(codepoint))
                {
                    _codepoints.Add(codepoint);
                }
            }
        }

        LayoutToRaylibSize = (float)(source.Metrics.Ascender - source.Metrics.Descender) / source.Metrics.UnitsPerEm;
    }

    /// <summary>
    /// Raylib sizes a font by its ascender-to-descender height, the layout by its em: a layout size times this is the Raylib size.
    /// </summary>
    public float LayoutToRaylibSize { get; }

    /// <summary>
    /// The rasterised font, with every glyph of <paramref name="glyphs"/> in it: Raylib would draw a
    /// character it was not given as '?'. The layout only asks for characters the font has, so each new
    /// one reloads the atlas once.
    /// </summary>
    public Font Get(ReadOnlySpan<GlyphQuad> glyphs)
    {
        foreach (var glyph in glyphs)
        {
            _stale |= _codepoints.Add(glyph.Codepoint);
        }

        if (_stale)
        {
            Reload();
        }

        return _font;
    }

    /// <summary>The rasterised font, with every character of <paramref name="text"/> the font has.</summary>
    public Font Get(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (_source.Metrics.HasGlyph(rune.Value))
            {
                _stale |= _codepoints.Add(rune.Value);
            }
        }

        if (_stale)
        {
            Reload();
        }

        return _font;
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Raylib.UnloadFont(_font);
            _loaded = false;
        }
    }

    private void Reload()
    {
        Dispose();
        var codepoints = new int[_codepoints.Count];
        _codepoints.CopyTo(codepoints);
        Array.Sort(codepoints);
        _font = Raylib.LoadFontEx(_source.FilePath, RasterSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        _loaded = true;
        _stale = false;
    }
}
