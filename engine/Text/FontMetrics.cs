namespace Engine.Text;

/// <summary>
/// The measures of a TrueType font that text layout needs, in font units: the em, the line's ascent,
/// descent and gap, the underline, each character's advance and the kerning of character pairs. Read from the same file the window
/// rasterises, so text measured headless matches what is drawn.
/// </summary>
public sealed class FontMetrics
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    private readonly Dictionary<int, int> _glyphs;
    private readonly ushort[] _advances;
    private readonly Dictionary<uint, short> _kerning;

    private FontMetrics(int unitsPerEm, int ascender, int descender, int lineGap, int underlinePosition,
        int underlineThickness, Dictionary<int, int> glyphs, ushort[] advances, Dictionary<uint, short> kerning)
    {
        _kerning = kerning;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        UnderlinePosition = underlinePosition;
        UnderlineThickness = underlineThickness;
        _glyphs = glyphs;
        _advances = advances;
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, positive.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Top of the underline relative to the baseline, negative below it.</summary>
    public int UnderlinePosition { get; }

    public int UnderlineThickness { get; }

    /// <summary>Number of characters the font has a glyph for.</summary>
    public int CodepointCount => _glyphs.Count;

    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>The advance width of a character; a character without a glyph advances as the missing-glyph box.</summary>
    public int GetAdvance(int codepoint)
    {
        var glyph = _glyphs.GetValueOrDefault(codepoint);
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>The adjustment of the advance of <paramref name="left"/> when <paramref name="right"/> follows it.</summary>
    public int GetKerning(int left, int right) =>
        _kerning.Count > 0 && _glyphs.TryGetValue(left, out var l) && _glyphs.TryGetValue(right, out var r)
            ? _kerning.GetValueOrDefault(KerningTable.Key(l, r))
            : 0;

    public static FontMetrics Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FontFormatException($"cannot read the font file '{path}': {e.Message}", e);
        }

        try
        {
            return Parse(bytes);
        }
        catch (FontFormatException e)
        {
            throw new FontFormatException($"the font file '{path}' is broken: {e.Message}", e);
        }
    }

    public static FontMetrics Parse(byte[] bytes)
    {
        var data = new FontData(bytes);
        if (data.Length < 12)
        {
            throw new FontFormatException($"a font file is at least 12 bytes long, this one is {data.Length}");
        }

        if (data.UInt32(0) == CollectionTag)
        {
            throw new FontFormatException("font collections are not supported");
        }

        var tables = new FontTables(data);
        var head = tables.Find("head", 54);
        var hhea = tables.Find("hhea", 36);
        var maxp = tables.Find("maxp", 6);
        var unitsPerEm = data.UInt16(head + 18);
        if (unitsPerEm == 0)
        {
            throw new FontFormatException("the font's units per em is 0");
        }

        var glyphCount = data.UInt16(maxp + 4);
        var horizontalMetrics = data.UInt16(hhea + 34);
        if (horizontalMetrics == 0 || horizontalMetrics > glyphCount)
        {
            throw new FontFormatException($"the font has {horizontalMetrics} horizontal metrics for {glyphCount} glyphs");
        }

        var hmtx = tables.Find("hmtx", horizontalMetrics * 4);
        var advances = new ushort[horizontalMetrics];
        for (var i = 0; i < advances.Length; i++)
        {
            advances[i] = data.UInt16(hmtx + (i * 4));
        }

        var glyphs = CharacterMap.Read(data, tables.Find("cmap", 4));
        foreach (var (codepoint, glyph) in glyphs)
        {
            if (glyph >= glyphCount)
            {
                throw new FontFormatException($"character U+{codepoint:X4} maps to glyph {glyph}, past the font's {glyphCount} glyphs");
            }
        }

        // The underline is optional ('post'); without it, one twentieth of the em, as deep below the baseline.
        var post = tables.FindOptional("post", 12);
        var underlineThickness = post >= 0 ? data.Int16(post + 10) : unitsPerEm / 20;
        var underlinePosition = post >= 0 ? data.Int16(post + 8) : -underlineThickness;
        return new FontMetrics(unitsPerEm, data.Int16(hhea + 4), data.Int16(hhea + 6), data.Int16(hhea + 8),
            underlinePosition, Math.Max(1, (int)underlineThickness), glyphs, advances,
            KerningTable.Read(data, tables.FindOptional("kern", 4)));
    }
}
