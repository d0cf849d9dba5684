using System.Text;
using Newtonsoft.Json;

namespace Qor.Services.Configs;

/// <summary>
/// Bytes to configuration: the document is read, then checked for values the game cannot use. Newtonsoft
/// rather than System.Text.Json: its member mapping tries the exact name before one ignoring case, and a
/// converter can load an object, pick its class and hand it back to the same serializer.
/// </summary>
public static class QorConfigsParser<T>
    where T : QorConfigBase
{
    // Bytes that are not UTF-8 fail the read instead of turning into replacement characters.
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Returns null for a document that is the JSON literal null (or has no content).</summary>
    public static T? Parse(byte[] jsonBytes)
    {
        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            // the closed case lists of JsonAbstractConverter are the only polymorphism
            TypeNameHandling = TypeNameHandling.None,
            CheckAdditionalContent = true,
        });
        serializer.Converters.Add(new JsonAbstractConverter());
        serializer.Converters.Add(new JsonLocKeyConverter());

        using var stream = new MemoryStream(jsonBytes, false);
        using var streamReader = new StreamReader(stream, _strictUtf8, true);
        using var jsonReader = new JsonTextReader(streamReader);
        var config = serializer.Deserialize<T>(jsonReader);
        if (config != null)
            QorConfigValidator.ThrowIfInvalid(config, serializer.ContractResolver);
        return config;
    }
}
