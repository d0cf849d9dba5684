using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Qor.Services.Saves;

/// <summary>
/// The save file layout: magic "PXSV", format version (uint16), payload length (int32), payload, and the
/// SHA-256 of the payload, so a truncated or damaged file is told from a good one before any field is read.
/// The payload is a presence byte for the model and then the model's own fields.
/// </summary>
public static class PlixSaveFormat
{
    public const ushort Version = 1;

    private const int HeaderSize = 4 + 2 + 4;
    private const int HashSize = 32;
    private static ReadOnlySpan<byte> Magic => "PXSV"u8;

    public static byte[] Encode<T>(T? model)
        where T : IPlixSaveModel
    {
        var writer = new PlixSaveWriter();
        if (writer.WritePresence(model))
        {
            model!.Write(writer);
        }

        var payload = writer.WrittenSpan;
        var bytes = new byte[HeaderSize + payload.Length + HashSize];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), Version);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(6), payload.Length);
        payload.CopyTo(bytes.AsSpan(HeaderSize));
        SHA256.HashData(payload, bytes.AsSpan(HeaderSize + payload.Length));
        return bytes;
    }

    /// <summary>The model stored in <paramref name="bytes"/>, or none when the file holds no model; damaged bytes throw.</summary>
    public static T? Decode<T>(ReadOnlyMemory<byte> bytes)
        where T : IPlixSaveModel, new()
    {
        var span = bytes.Span;
        if (span.Length == 0)
        {
            throw new PlixSaveFormatException("save file is empty");
        }

        if (span.Length < HeaderSize + HashSize || !span[..4].SequenceEqual(Magic))
        {
            throw new PlixSaveFormatException("not a save file");
        }

        var version = BinaryPrimitives.ReadUInt16LittleEndian(span[4..]);
        if (version > Version)
        {
            throw new PlixSaveFormatException($"save format {version} is newer than {Version}");
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(span[6..]);
        if (length < 0 || length != span.Length - HeaderSize - HashSize)
        {
            throw new PlixSaveFormatException($"save file is truncated or padded (payload {length}, file {span.Length})");
        }

        var payload = bytes.Slice(HeaderSize, length);
        Span<byte> hash = stackalloc byte[HashSize];
        SHA256.HashData(payload.Span, hash);
        if (!hash.SequenceEqual(span.Slice(HeaderSize + length, HashSize)))
        {
            throw new PlixSaveFormatException("save file checksum mismatch");
        }

        var reader = new PlixSaveReader(payload);
        if (!reader.ReadPresence())
        {
            return default;
        }

        var model = new T();
        model.Read(reader);
        if (reader.Remaining != 0)
        {
            throw new PlixSaveFormatException($"{reader.Remaining} unread bytes after the model");
        }

        return model;
    }
}
