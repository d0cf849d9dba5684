/*
 * Turns a JSON array into a Vector2, Vector3 or Int2, checking length and element types before
 * casting, so malformed content fails with its JSON path instead of being converted.
 */
using System.Numerics;
using Game.Shared.Values;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Configs.Loading;

/// <summary>Reads 2D and 3D vectors and int pairs from JSON arrays of their components.</summary>
public sealed class VectorJsonConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Int2);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var size = objectType == typeof(Vector3) ? 3 : 2;
        // Load consumes the whole token, leaving the reader in place for the next value. The count
        // must match: [1, 2] fails for a Vector3.
        if (JToken.Load(reader) is not JArray array || array.Count != size)
            throw new JsonSerializationException("expected an array of " + size + " numbers, path '" + reader.Path + "'");

        if (objectType == typeof(Int2))
        {
            // Even 3.0 is refused, since a cast to int would round fractions.
            if (array.Any(t => t.Type != JTokenType.Integer))
                throw new JsonSerializationException("expected whole numbers, path '" + reader.Path + "'");
            return new Int2((int)array[0], (int)array[1]);
        }

        // Whole numbers are fine for floats, but quoted ones such as "1.5" are not.
        if (array.Any(t => t.Type is not (JTokenType.Integer or JTokenType.Float)))
            throw new JsonSerializationException("expected numbers, path '" + reader.Path + "'");
        return size == 3
            ? new Vector3((float)array[0], (float)array[1], (float)array[2])
            : new Vector2((float)array[0], (float)array[1]);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("content is read only");
}
