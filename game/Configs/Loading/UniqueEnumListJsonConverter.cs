/*
 * Fills a UniqueEnumList whose element type is known only at run time: the JSON is first read as
 * an ordinary array of that enumeration, then each item is passed to the list's Add by reflection.
 */
using Game.Shared.Collections;
using Newtonsoft.Json;

namespace Game.Configs.Loading;

/// <summary>Reads a distinct enumeration list from a JSON array of member names; the validator checks distinctness.</summary>
public sealed class UniqueEnumListJsonConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(UniqueEnumList<>);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var enumType = objectType.GetGenericArguments()[0];
        var list = Activator.CreateInstance(objectType)!;
        // DayOfWeek only lets nameof compile; the method itself is looked up on the actual list
        // type.
        var add = objectType.GetMethod(nameof(UniqueEnumList<DayOfWeek>.Add))!;
        // A JSON null deserializes to null and is refused here.
        var items = (Array?)serializer.Deserialize(reader, enumType.MakeArrayType())
            ?? throw new JsonSerializationException("expected an array, path '" + reader.Path + "'");
        foreach (var item in items)
            add.Invoke(list, [item]);
        return list;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("content is read only");
}
