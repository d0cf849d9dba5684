/*
 * Read loads the file and passes its text to Parse, which checks each level's JSON kind before
 * using it. Parse throws at the first mismatch, so one bad entry costs the whole file its tables.
 * Read logs that and returns an empty dictionary, so LocalizationService.Load still adds the
 * locale.
 */
using System.Text.Json;
using Engine.Logging;

namespace Engine.Localization;

/// <summary>
/// Reads one locale's string tables from a JSON file of the form <c>{"table": {"entry": "text"}}</c>.
/// A file that is missing or not of that form is logged as an error and gives no tables.
/// </summary>
public static class StringTableFile
{
    public static Dictionary<string, Dictionary<string, string>> Read(string path, EngineLog log)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"localization: cannot read '{path}': {e.Message}");
            return [];
        }

        try
        {
            return Parse(json);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            log.Error($"localization: '{path}' is broken, its tables are left empty: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Unlike Read, this throws on bad content. Comments and trailing commas are accepted, and
    /// names are case-sensitive.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        // The kind is checked before enumerating because EnumerateObject on another kind throws
        // InvalidOperationException, which Read does not catch.
        Expect(root, JsonValueKind.Object, "the file");
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var table in root.EnumerateObject())
        {
            Expect(table.Value, JsonValueKind.Object, $"table '{table.Name}'");
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in table.Value.EnumerateObject())
            {
                Expect(entry.Value, JsonValueKind.String, $"entry '{entry.Name}' of table '{table.Name}'");
                // The check above rules out a JSON null, so GetString cannot return null here. A
                // repeated name keeps its last text.
                entries[entry.Name] = entry.Value.GetString()!;
            }

            tables[table.Name] = entries;
        }

        return tables;
    }

    private static void Expect(JsonElement element, JsonValueKind kind, string what)
    {
        if (element.ValueKind != kind)
        {
            throw new InvalidDataException($"{what} is a JSON {element.ValueKind}, a JSON {kind} is expected");
        }
    }
}
