using System.Buffers.Binary;
using System.Text;

namespace Qor.Services.Saves;

/// <summary>
/// Reads what <see cref="PlixSaveWriter"/> wrote. Every read is bounds-checked, so damaged bytes end in
/// an <see cref="PlixSaveFormatException"/>, never in a huge allocation or a wrong value out of range.
/// </summary>
public sealed class PlixSaveReader
{
    private readonly ReadOnlyMemory<byte> _data;
    private int _pos;

    public PlixSaveReader(ReadOnlyMemory<byte> data) => _data = data;

    public int Remaining => _data.Length - _pos;

    public bool ReadBool() => ReadByte() switch
    {
        0 => false,
        1 => true,
        var b => throw new PlixSaveFormatException($"bad bool value {b} at {_pos - 1}"),
    };

    public byte ReadByte() => Take(1)[0];

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public string? ReadString()
    {
        var count = ReadInt();
        if (count == -1)
        {
            return null;
        }

        if (count < 0 || count > Remaining)
        {
            throw new PlixSaveFormatException($"bad text length {count} at {_pos - 4}");
        }

        try
        {
            return new UTF8Encoding(false, true).GetString(Take(count));
        }
        catch (DecoderFallbackException e)
        {
            throw new PlixSaveFormatException("bad text bytes", e);
        }
    }

    /// <summary>Whether a nested object follows.</summary>
    public bool ReadPresence() => ReadBool();

    /// <summary>A list's element count; each element takes at least <paramref name="minElementSize"/> bytes.</summary>
    public int ReadCount(int minElementSize = 1)
    {
        var count = ReadInt();
        if (count < 0 || (long)count * Math.Max(minElementSize, 1) > Remaining)
        {
            throw new PlixSaveFormatException($"bad element count {count} at {_pos - 4}");
        }

        return count;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining)
        {
            throw new PlixSaveFormatException($"save data ends early at {_pos} (needs {count} more bytes)");
        }

        var span = _data.Span.Slice(_pos, count);
        _pos += count;
        return span;
    }
}
