using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Qor.Services.Configs;

/// <summary>
/// Reads a member declared as a marked abstract class: the object's own type member picks the concrete class
/// from the closed list of cases on the abstract class. Type names from the document never reach type loading.
/// </summary>
public sealed class JsonAbstractConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        throw new NotImplementedException();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var fieldName = objectType.GetCustomAttribute<QorJsonAbstractAttribute>(false)!.TypeFieldName;
        var obj = JObject.Load(reader);
        var typeName = ReadText(obj.GetValue(fieldName, StringComparison.Ordinal));
        if (string.IsNullOrWhiteSpace(typeName))
            throw QorErrors.General("field '" + fieldName + "' is missing");

        foreach (var typeCase in objectType.GetCustomAttributes<QorJsonAbstractCaseAttribute>(false))
        {
            if (!string.Equals(typeCase.TypeName, typeName, StringComparison.Ordinal))
                continue;
            if (typeCase.Type == null)
                break;
            using var objReader = obj.CreateReader();
            return serializer.Deserialize(objReader, typeCase.Type);
        }

        throw QorErrors.General("type name '" + typeName + "' is not supported");
    }

    public override bool CanConvert(Type objectType)
    {
        return objectType.IsAbstract && objectType.GetCustomAttribute<QorJsonAbstractAttribute>(false) != null;
    }

    private static string? ReadText(JToken? token)
    {
        return token?.Type switch
        {
            null or JTokenType.Null or JTokenType.Undefined => null,
            JTokenType.Object or JTokenType.Array => token.ToString(Formatting.None),
            _ => (string?)token,
        };
    }
}
