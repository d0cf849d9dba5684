/*
 * Converts preference entries to indented JSON bytes and back, without touching the disk or
 * keeping state. Write puts a type tag beside each value; Read checks the version, then passes
 * each entry to ReadValue, which picks the conversion by that tag. The tag strings must therefore
 * match on both sides. A rejected entry fails the whole read, and Preferences then starts empty.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>The preferences file format: {"version":1,"entries":{"key":{"type":"int|float|string","value":...}}}.
/// Floats that are not finite are written as the strings "NaN", "Infinity" and "-Infinity".</summary>
internal static class PreferencesFile
{
    /// <summary>
    /// Read accepts this number alone, so raising it makes files already saved unreadable unless
    /// Read also handles the old one.
    /// </summary>
    private const int FormatVersion = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PrefValue> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so the block must close
        // before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartObject("entries");
            foreach (var (key, value) in entries)
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PrefKind.Int:
                        json.WriteString("type", "int");
                        json.WriteNumber("value", value.Int);
                        break;
                    case PrefKind.Float:
                        json.WriteString("type", "float");
                        // JSON has no number form for NaN or the infinities, and WriteNumber
                        // throws on them.
                        if (float.IsFinite(value.Float))
                        {
                            json.WriteNumber("value", value.Float);
                        }
                        else
                        {
                            json.WriteString("value", value.Float.ToString(CultureInfo.InvariantCulture));
                        }

                        break;
                    default:
                        json.WriteString("type", "string");
                        json.WriteString("value", value.Text);
                        break;
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads the entries; throws <see cref="InvalidDataException"/> for anything not in the format.</summary>
    public static Dictionary<string, PrefValue> Read(byte[] bytes)
    {
        try
        {
            using var document = JsonFile.Parse(bytes);
            var root = document.RootElement;
            // Kinds are tested first because TryGetProperty and TryGetInt32 throw
            // InvalidOperationException on the wrong kind, which the catch below would not
            // convert.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("version", out var version)
                || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var v) || v != FormatVersion
                || !root.TryGetProperty("entries", out var entries)
                || entries.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("not a preferences file of version " + FormatVersion);
            }

            var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                // Assigning by index lets the last of two equal keys win, where Add would throw.
                result[entry.Name] = ReadValue(entry.Name, entry.Value);
            }

            return result;
        }
        catch (JsonException e)
        {
            // Preferences catches InvalidDataException but not JsonException, so without this
            // conversion broken JSON would escape its constructor.
            throw new InvalidDataException("broken JSON: " + e.Message, e);
        }
    }

    private static PrefValue ReadValue(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var value))
        {
            throw new InvalidDataException($"entry '{key}' has no type and value");
        }

        switch (type.GetString())
        {
            // The tag decides, not the look of the number: 3 tagged "float" becomes a float, while
            // 1.5 tagged "int" fails TryGetInt32 and ends in the default case.
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return PrefValue.Of(i);
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f):
                return PrefValue.Of(f);
            // Takes back the names Write gives non-finite floats; numeric text such as "1.5" is
            // accepted too.
            case "float" when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named):
                return PrefValue.Of(named);
            case "string" when value.ValueKind == JsonValueKind.String:
                return PrefValue.Of(value.GetString()!);
            default:
                throw new InvalidDataException($"entry '{key}' has a bad type or value");
        }
    }
}
