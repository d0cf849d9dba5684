using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Qor.Services.Saves;

/// <summary>Writes a model's fields as little-endian binary values.</summary>
public sealed class PlixSaveWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(256);

    public ReadOnlySpan<byte> WrittenSpan => _buffer.WrittenSpan;

    public void WriteBool(bool val) => WriteByte(val ? (byte)1 : (byte)0);

    public void WriteByte(byte val)
    {
        _buffer.GetSpan(1)[0] = val;
        _buffer.Advance(1);
    }

    public void WriteInt(int val)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.GetSpan(4), val);
        _buffer.Advance(4);
    }

    public void WriteLong(long val)
    {
        BinaryPrimitives.WriteInt64LittleEndian(_buffer.GetSpan(8), val);
        _buffer.Advance(8);
    }

    public void WriteFloat(float val)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.GetSpan(4), val);
        _buffer.Advance(4);
    }

    public void WriteDouble(double val)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(_buffer.GetSpan(8), val);
        _buffer.Advance(8);
    }

    /// <summary>UTF-8 with a length prefix; -1 stands for none.</summary>
    public void WriteString(string? val)
    {
        if (val is null)
        {
            WriteInt(-1);
            return;
        }

        var count = Encoding.UTF8.GetByteCount(val);
        WriteInt(count);
        Encoding.UTF8.GetBytes(val, _buffer.GetSpan(count));
        _buffer.Advance(count);
    }

    /// <summary>Marks whether a nested object follows; a missing one is written as absent and read back as none.</summary>
    public bool WritePresence(object? nested)
    {
        WriteBool(nested is not null);
        return nested is not null;
    }

    /// <summary>The element count of a list that follows.</summary>
    public void WriteCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        WriteInt(count);
    }
}
