/*
 * Scans the records at the head of the table, remembers the first Unicode subtable of each
 * supported format, then decodes just one of them into a dictionary. Glyph 0 is left out, so a
 * codepoint absent from the result has no glyph, which FontMetrics.HasGlyph relies on. Reads past
 * the file's end throw FontFormatException through FontData. Glyph numbers are not compared with
 * the font's glyph count here; FontMetrics.Parse does that afterwards.
 */
namespace Engine.Text;

/// <summary>
/// Reads a font's 'cmap' table into codepoint to glyph index. A full-range subtable (format 12) is
/// preferred; otherwise the Basic Multilingual Plane one (format 4).
/// </summary>
internal static class CharacterMap
{
    private const int SegmentedCoverage = 12;
    private const int SegmentToDelta = 4;

    public static Dictionary<int, int> Read(FontData data, int cmapOffset)
    {
        var subtables = data.UInt16(cmapOffset + 2);
        var full = -1;
        var basic = -1;
        for (var i = 0; i < subtables; i++)
        {
            var record = cmapOffset + 4 + (i * 8);
            var platform = data.UInt16(record);
            var encoding = data.UInt16(record + 2);
            // Subtable offsets count from the start of the character map, not of the file.
            var offset = cmapOffset + data.Offset32(record + 4);
            if (!IsUnicode(platform, encoding))
            {
                continue;
            }

            var format = data.UInt16(offset);
            if (format == SegmentedCoverage && full < 0)
            {
                full = offset;
            }
            else if (format == SegmentToDelta && basic < 0)
            {
                basic = offset;
            }
        }

        if (full >= 0)
        {
            return ReadFormat12(data, full);
        }

        return basic >= 0
            ? ReadFormat4(data, basic)
            : throw new FontFormatException("the character map has no Unicode subtable of format 4 or 12");
    }

    // Unicode platform, or Windows with the BMP (1) or full (10) Unicode encodings.
    private static bool IsUnicode(int platform, int encoding) => platform == 0 || (platform == 3 && encoding is 1 or 10);

    private static Dictionary<int, int> ReadFormat12(FontData data, int offset)
    {
        var groups = data.Offset32(offset + 12);
        data.Require(offset + 16, checked(groups * 12), "the character map's groups");
        var map = new Dictionary<int, int>();
        for (var i = 0; i < groups; i++)
        {
            var group = offset + 16 + (i * 12);
            var first = data.Offset32(group);
            var last = data.Offset32(group + 4);
            var glyph = data.Offset32(group + 8);
            // The upper limit also bounds the loop below, so a corrupt group cannot make it run
            // through billions of codepoints.
            if (last < first || last > 0x10FFFF)
            {
                throw new FontFormatException($"character map group {i} has the bad range {first}..{last}");
            }

            for (var codepoint = first; codepoint <= last; codepoint++)
            {
                // Consecutive codepoints take consecutive glyphs: with first 65 and glyph 36,
                // codepoint 67 gives 38.
                var mapped = glyph + (codepoint - first);
                if (mapped != 0)
                {
                    map[codepoint] = mapped;
                }
            }
        }

        return map;
    }

    private static Dictionary<int, int> ReadFormat4(FontData data, int offset)
    {
        var segments = data.UInt16(offset + 6) / 2;
        var ends = offset + 14;
        // The extra 2 skips a padding field between the end codes and the start codes; the length
        // check below counts it too.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        data.Require(ends, (segments * 8) + 2, "the character map's segments");
        var map = new Dictionary<int, int>();
        for (var i = 0; i < segments; i++)
        {
            int start = data.UInt16(starts + (i * 2));
            int end = data.UInt16(ends + (i * 2));
            int delta = data.Int16(deltas + (i * 2));
            int rangeOffset = data.UInt16(rangeOffsets + (i * 2));
            // 0xFFFF marks the closing segment and is not a character, so it is never mapped.
            for (var codepoint = start; codepoint <= end && codepoint != 0xFFFF; codepoint++)
            {
                // The sum wraps at 16 bits: codepoint 10 with delta -20 gives 65526. A non-zero
                // range offset counts from its own slot, hence the slot's address in the sum.
                var glyph = rangeOffset == 0
                    ? (codepoint + delta) & 0xFFFF
                    : GlyphFromArray(data, rangeOffsets + (i * 2) + rangeOffset + ((codepoint - start) * 2), delta);
                if (glyph != 0)
                {
                    map[codepoint] = glyph;
                }
            }
        }

        return map;
    }

    /// <summary>
    /// Delta is skipped for a stored 0, as adding it would turn a missing character into a real
    /// glyph.
    /// </summary>
    private static int GlyphFromArray(FontData data, int at, int delta)
    {
        int glyph = data.UInt16(at);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }
}
