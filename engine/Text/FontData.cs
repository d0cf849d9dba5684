using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>Big-endian reads from a font file, every one checked against the file's end.</summary>
internal readonly struct FontData(byte[] bytes)
{
    public int Length => bytes.Length;

    public ushort UInt16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    public short Int16(int offset) => BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));

    public uint UInt32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));

    /// <summary>A 32-bit offset or count, rejected when it cannot address this file.</summary>
    public int Offset32(int offset)
    {
        var value = UInt32(offset);
        return value <= int.MaxValue ? (int)value : throw new FontFormatException($"value {value} at byte {offset} is out of range");
    }

    public void Require(int offset, int length, string what)
    {
        if (offset < 0 || length < 0 || offset > bytes.Length - length)
        {
            throw new FontFormatException($"{what} (bytes {offset}..{(long)offset + length}) runs past the end of the file ({bytes.Length} bytes)");
        }
    }

    private ReadOnlySpan<byte> Slice(int offset, int length)
    {
        Require(offset, length, "a field");
        return bytes.AsSpan(offset, length);
    }
}
