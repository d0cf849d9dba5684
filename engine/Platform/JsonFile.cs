using System.Text.Json;
namespace Engine.Platform;

/// <summary>Parses the bytes of a JSON file as its author saved it.</summary>
internal static class JsonFile
{
    /// <summary>Parses <paramref name="bytes"/>, skipping a UTF-8 byte order mark: many editors write one,
    /// and the parser would otherwise refuse a file that is fine.</summary>
    public static JsonDocument Parse(byte[] bytes)
    {
        ReadOnlyMemory<byte> json = bytes;
        var bom = "\uFEFF"u8;
        if (json.Span.StartsWith(bom))
        {
            json = json[bom.Length..];
        }

        return JsonDocument.Parse(json);
    }
}
