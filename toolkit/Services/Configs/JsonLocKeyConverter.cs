/*
 * Builds a QorLocKey from a scalar JSON token during reading; writing is not supported and throws.
 */
using Newtonsoft.Json;
using Qor.Services.Localization;

namespace Qor.Services.Configs;

/// <summary>Reads a localization key from its JSON form, a plain string.</summary>
public sealed class JsonLocKeyConverter : JsonConverter<QorLocKey>
{
    public override void WriteJson(JsonWriter writer, QorLocKey value, JsonSerializer serializer)
    {
        throw new NotImplementedException();
    }

    public override QorLocKey ReadJson(JsonReader reader, Type objectType, QorLocKey existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // At these tokens reader.Value is null, so without this check an object or array would
        // pass as a null key.
        if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
            throw new JsonSerializationException("localization key must be a string, path '" + reader.Path + "'");
        var value = reader.Value;
        // Other scalars are accepted as text: 12 becomes "12".
        return new QorLocKey(value == null ? null : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
    }
}
