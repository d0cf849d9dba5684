namespace Engine.Text;

/// <summary>
/// Reads the horizontal pair adjustments of a font's 'kern' table (format 0 subtables) into
/// (left glyph, right glyph) to adjustment in font units.
/// </summary>
internal static class KerningTable
{
    private const int Horizontal = 0x1;

    // Minimum values and cross-stream kerning are not adjustments of the advance.
    private const int NotAdvance = 0x6;

    public static Dictionary<uint, short> Read(FontData data, int kernOffset)
    {
        var pairs = new Dictionary<uint, short>();
        if (kernOffset < 0 || data.UInt16(kernOffset) != 0)
        {
            return pairs;
        }

        var subtables = data.UInt16(kernOffset + 2);
        var subtable = kernOffset + 4;
        for (var i = 0; i < subtables; i++)
        {
            var length = data.UInt16(subtable + 2);
            var coverage = data.UInt16(subtable + 4);
            if ((coverage >> 8) == 0 && (coverage & Horizontal) != 0 && (coverage & NotAdvance) == 0)
            {
                var count = data.UInt16(subtable + 6);
                data.Require(subtable + 14, count * 6, "the kerning pairs");
                for (var pair = 0; pair < count; pair++)
                {
                    var at = subtable + 14 + (pair * 6);
                    pairs[Key(data.UInt16(at), data.UInt16(at + 2))] = data.Int16(at + 4);
                }
            }

            subtable += length;
        }

        return pairs;
    }

    public static uint Key(int left, int right) => ((uint)left << 16) | (uint)right;
}
