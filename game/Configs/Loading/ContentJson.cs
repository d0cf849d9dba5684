using Newtonsoft.Json;
using Qor.Services.Configs;

namespace Game.Configs.Loading;

/// <summary>
/// Reads one content file into its asset type. Unknown members are errors (a misspelt name would silently keep
/// a default); polymorphic lists pick their classes from closed lists only.
/// </summary>
public static class ContentJson
{
    public static T Read<T>(string fileName, string text)
        where T : class
    {
        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            MissingMemberHandling = MissingMemberHandling.Error,
            CheckAdditionalContent = true,
        });
        serializer.Converters.Add(new JsonAbstractConverter());
        serializer.Converters.Add(new JsonLocKeyConverter());
        serializer.Converters.Add(new VectorJsonConverter());
        serializer.Converters.Add(new UniqueEnumListJsonConverter());

        using var textReader = new StringReader(text);
        using var jsonReader = new JsonTextReader(textReader);
        try
        {
            return serializer.Deserialize<T>(jsonReader)
                ?? throw new ContentException("content file '" + fileName + "': the document is empty or null");
        }
        catch (ContentException)
        {
            throw;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or ArgumentException || e.GetType() == typeof(Exception))
        {
            // the abstract converter raises plain exceptions without a path; the reader still knows where it was
            var at = string.IsNullOrEmpty(jsonReader.Path) ? "" : " (at '" + jsonReader.Path + "')";
            throw new ContentException("content file '" + fileName + "': " + e.Message + at, e);
        }
    }
}
