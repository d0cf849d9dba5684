namespace Engine.Text;

/// <summary>The table directory of a font file: where each named table starts.</summary>
internal readonly struct FontTables(FontData data)
{
    private readonly int _count = data.UInt16(4);

    /// <summary>The offset of a table that must be there and hold at least <paramref name="minLength"/> bytes.</summary>
    public int Find(string tag, int minLength)
    {
        var offset = FindOptional(tag, minLength);
        return offset >= 0 ? offset : throw new FontFormatException($"the font has no '{tag}' table");
    }

    /// <summary>The offset of a table, or -1 when the font has none.</summary>
    public int FindOptional(string tag, int minLength)
    {
        var wanted = ((uint)tag[0] << 24) | ((uint)tag[1] << 16) | ((uint)tag[2] << 8) | tag[3];
        for (var i = 0; i < _count; i++)
        {
            var record = 12 + (i * 16);
            if (data.UInt32(record) != wanted)
            {
                continue;
            }

            var offset = data.Offset32(record + 8);
            var length = data.Offset32(record + 12);
            if (length < minLength)
            {
                throw new FontFormatException($"the '{tag}' table is {length} bytes long, at least {minLength} are needed");
            }

            data.Require(offset, length, $"the '{tag}' table");
            return offset;
        }

        return -1;
    }
}
