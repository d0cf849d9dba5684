/*
 * Checks the reader of font measures against the font shipped with the engine, and against damaged
 * copies of it. The expected numbers are in font units and belong to that one font file, so
 * replacing the font means updating them. The damage tests clone or slice the shared bytes, alter
 * the copy with the two helpers at the end, and expect either unchanged results or a
 * FontFormatException.
 */
using System.Buffers.Binary;
using Engine.Text;

namespace Engine.Tests.Text;

public class FontMetricsTests
{
    /// <summary>
    /// Read once and shared by the tests, so a test that alters bytes must work on a clone.
    /// </summary>
    private static readonly byte[] _fontBytes = File.ReadAllBytes(TextFont.DefaultPath);

    [Fact]
    public void The_shipped_font_is_found_beside_the_assemblies_with_its_licence()
    {
        Assert.True(File.Exists(TextFont.DefaultPath));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(TextFont.DefaultPath)!, "LICENSE")));
        // Two reads must return the same object, so the default font is not loaded anew on each
        // access.
        Assert.Same(TextFont.Default, TextFont.Default);
    }

    [Fact]
    public void Line_measures_come_from_the_head_hhea_and_post_tables()
    {
        var metrics = TextFont.Default.Metrics;

        // Values are in font units, 2048 to the em; the descender is negative because it lies
        // below the baseline.
        Assert.Equal((2048, 1901, -483, 0), (metrics.UnitsPerEm, metrics.Ascender, metrics.Descender, metrics.LineGap));
        Assert.Equal((-40, 90), (metrics.UnderlinePosition, metrics.UnderlineThickness));
    }

    [Theory]
    [InlineData(' ', 651)]
    [InlineData('A', 1401)]
    [InlineData('a', 1255)]
    [InlineData('W', 2025)]
    [InlineData('ç', 1126)]
    [InlineData('ã', 1255)]
    [InlineData('П', 1540)]
    [InlineData('р', 1300)]
    [InlineData('ж', 1845)]
    [InlineData('€', 1303)]
    public void Advances_are_read_per_character(char character, int advance) =>
        Assert.Equal(advance, TextFont.Default.Metrics.GetAdvance(character));

    /// <summary>
    /// Negative values pull the pair together. A pair without kerning gives 0, and so does one
    /// whose left character has no glyph in this font.
    /// </summary>
    [Theory]
    [InlineData('A', 'V', -131)]
    [InlineData('T', 'a', -339)]
    [InlineData('W', 'a', -131)]
    [InlineData('V', 'A', -131)]
    [InlineData('a', 'b', 0)]
    [InlineData('\u4E2D', 'a', 0)]
    public void Pairs_are_kerned_from_the_kern_table(char left, char right, int kerning) =>
        Assert.Equal(kerning, TextFont.Default.Metrics.GetKerning(left, right));

    [Fact]
    public void Latin_with_Portuguese_accents_and_the_whole_Russian_alphabet_have_glyphs()
    {
        var metrics = TextFont.Default.Metrics;
        var wanted = "áàâãçéêíóôõúÁÀÂÃÇÉÊÍÓÔÕÚ" + "ЁёАБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдежзийклмнопрстуфхцчшщъыьэюя";

        Assert.All(wanted, c => Assert.True(metrics.HasGlyph(c), $"no glyph for '{c}'"));
        // This codepoint lies above 0xFFFF, out of reach of a basic-plane map, so finding it
        // proves that the larger map was used.
        Assert.True(metrics.HasGlyph(0x1F600), "the full-range map is read");
        Assert.False(metrics.HasGlyph(0x4E2D));
        Assert.True(metrics.CodepointCount > 5000);
    }

    [Fact]
    public void The_basic_plane_character_map_gives_the_same_glyphs_when_the_full_range_one_is_absent()
    {
        var withoutFullMap = (byte[])_fontBytes.Clone();
        // Format 12 is the full-range map; with it out of the way the parser has to fall back on
        // the basic-plane one.
        DisableSubtablesOfFormat(withoutFullMap, 12);

        var full = FontMetrics.Parse(_fontBytes);
        var basic = FontMetrics.Parse(withoutFullMap);

        // The range stays far below 0x10000, where both maps can answer; codepoints without a
        // glyph are compared as well.
        for (var codepoint = 0; codepoint < 0x3000; codepoint++)
        {
            Assert.Equal(full.HasGlyph(codepoint), basic.HasGlyph(codepoint));
            Assert.Equal(full.GetAdvance(codepoint), basic.GetAdvance(codepoint));
        }
    }

    /// <summary>
    /// The lengths cut the file at different depths: 0 leaves nothing, and 11 is one byte short of
    /// the 12-byte header that precedes the table records.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(200)]
    [InlineData(5000)]
    [InlineData(400_000)]
    public void A_truncated_file_is_a_font_format_error(int length)
    {
        var error = Assert.Throws<FontFormatException>(() => FontMetrics.Parse(_fontBytes[..length]));

        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void A_table_pointing_past_the_end_says_which_table()
    {
        var broken = (byte[])_fontBytes.Clone();
        var hmtx = FindTableRecord(broken, "hmtx");
        // Byte 8 of a table record holds the table's offset. The new value still lies inside the
        // file but leaves only ten bytes, so the table runs past the end.
        BinaryPrimitives.WriteUInt32BigEndian(broken.AsSpan(hmtx + 8), (uint)broken.Length - 10);

        var error = Assert.Throws<FontFormatException>(() => FontMetrics.Parse(broken));

        Assert.Contains("'hmtx'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_a_font_format_error_naming_the_path()
    {
        var path = Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".ttf");

        var error = Assert.Throws<FontFormatException>(() => FontMetrics.Load(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    // Gives the subtables of that format a platform the reader does not take.
    private static void DisableSubtablesOfFormat(byte[] font, int format)
    {
        // The cmap table has its subtable count at byte 2 and 8-byte records from byte 4. Each
        // record starts with a platform number, and its last four bytes give the subtable's offset
        // from the start of cmap, not of the file.
        var cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(FindTableRecord(font, "cmap") + 8));
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset)) == format)
            {
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(record), 2);
            }
        }
    }

    /// <summary>
    /// Returns the position of the table's directory record, not of the table; callers add 8 to
    /// reach the offset field. The table count is at byte 4 and the 16-byte records start at byte
    /// 12, so the third record is at 12 + 2 * 16 = 44.
    /// </summary>
    private static int FindTableRecord(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (i * 16);
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return record;
            }
        }

        throw new InvalidOperationException($"the test font has no '{tag}' table");
    }
}
