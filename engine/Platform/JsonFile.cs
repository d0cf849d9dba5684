using System.Text.Json;
using System.Text.Unicode;

namespace Engine.Platform;

/// <summary>Parses the bytes of a JSON file as its author saved it.</summary>
internal static class JsonFile
{
    /// <summary>Parses <paramref name="bytes"/>, skipping a UTF-8 byte order mark: many editors write one,
    /// and the parser would otherwise refuse a file that is fine. Bytes that are not UTF-8 are refused as
    /// broken JSON here: the parser leaves text undecoded, and reading it later would fail far from the file.</summary>
    public static JsonDocument Parse(byte[] bytes)
    {
        if (!Utf8.IsValid(bytes))
        {
            throw new JsonException("the file is not UTF-8 text");
        }

        ReadOnlyMemory<byte> json = bytes;
        var bom = "\uFEFF"u8;
        if (json.Span.StartsWith(bom))
        {
            json = json[bom.Length..];
        }

        return JsonDocument.Parse(json);
    }
}
