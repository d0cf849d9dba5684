/*
 * Checks a parsed configuration by walking its object graph through Newtonsoft contracts, so
 * members are seen under their JSON names. ThrowIfInvalid starts the walk, WalkObject goes through
 * members, entries or items, and CheckValue judges single values and sends containers back to
 * WalkObject. They share one error list and one visited set, so a single exception reports the
 * problems together instead of stopping at the first.
 */
using System.Collections;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using Newtonsoft.Json.Serialization;

namespace Qor.Services.Configs;

/// <summary>
/// Walks a parsed configuration and collects the values the game cannot use: non-finite floats, enumeration
/// values outside their members, and values outside a member's validation attributes (e.g. [Range]).
/// </summary>
internal static class QorConfigValidator
{
    public static void ThrowIfInvalid(object root, IContractResolver resolver)
    {
        var errors = new List<string>();
        // Compares by reference, so equal but separate objects are both checked, while a shared
        // object is walked once and reported under the first path that reached it.
        var visited = new HashSet<object>(ReferenceEqualityComparer.Instance);
        WalkObject(root, string.Empty, resolver, errors, visited);
        if (errors.Count > 0)
            throw new QorConfigException("invalid config: " + string.Join("; ", errors));
    }

    private static void WalkObject(object obj, string path, IContractResolver resolver, List<string> errors, HashSet<object> visited)
    {
        // This ends cycles. Value types are left out because each boxing makes a new reference
        // that the set could not recognise.
        if (!obj.GetType().IsValueType && !visited.Add(obj))
            return;

        // Contracts of other kinds match no case, so the walk ends there without an error.
        switch (resolver.ResolveContract(obj.GetType()))
        {
            case JsonObjectContract objectContract:
                foreach (var property in objectContract.Properties)
                {
                    if (property.Ignored || !property.Readable || property.ValueProvider == null)
                        continue;
                    // Paths grow as the walk descends: "shop", then "shop.items", then
                    // "shop.items[2]", then "shop.items[2].price".
                    var memberPath = path.Length == 0 ? property.PropertyName! : path + "." + property.PropertyName;
                    var value = property.ValueProvider.GetValue(obj);
                    // Runs before CheckValue and also on null, so an attribute such as [Required]
                    // can reject a null that CheckValue accepts.
                    CheckAttributes(property, value, memberPath, errors);
                    CheckValue(value, memberPath, resolver, errors, visited);
                }
                break;
            case JsonDictionaryContract:
                // Keys only serve to build the path; the values are what gets checked.
                foreach (DictionaryEntry entry in (IDictionary)obj)
                    CheckValue(entry.Value, path + "[" + Convert.ToString(entry.Key, CultureInfo.InvariantCulture) + "]", resolver, errors, visited);
                break;
            case JsonArrayContract:
                var idx = 0;
                foreach (var item in (IEnumerable)obj)
                    CheckValue(item, path + "[" + idx++ + "]", resolver, errors, visited);
                break;
        }
    }

    private static void CheckValue(object? value, string path, IContractResolver resolver, List<string> errors, HashSet<object> visited)
    {
        switch (value)
        {
            case null or string or bool or decimal:
                return;
            case float f when !float.IsFinite(f):
                errors.Add(Describe(path, f.ToString(CultureInfo.InvariantCulture) + " is not a finite number"));
                return;
            case double d when !double.IsFinite(d):
                errors.Add(Describe(path, d.ToString(CultureInfo.InvariantCulture) + " is not a finite number"));
                return;
            // Flags enumerations are exempt because a valid combination, such as 1 | 2 = 3, need
            // not be a named member.
            case Enum e when !e.GetType().IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(e.GetType(), e):
                errors.Add(Describe(path, Convert.ToInt64(e, CultureInfo.InvariantCulture) + " is not a member of " + e.GetType().Name));
                return;
        }

        // The remaining simple values end here; anything else, structs included, is walked as a
        // container.
        if (value.GetType().IsPrimitive || value is Enum or DateTime or DateTimeOffset or TimeSpan or Guid)
            return;
        WalkObject(value, path, resolver, errors, visited);
    }

    private static void CheckAttributes(JsonProperty property, object? value, string path, List<string> errors)
    {
        if (property.AttributeProvider == null)
            return;
        // Passing true includes attributes inherited from an overridden member.
        foreach (ValidationAttribute attribute in property.AttributeProvider.GetAttributes(typeof(ValidationAttribute), true))
        {
            if (!attribute.IsValid(value))
                errors.Add(Describe(path, attribute.FormatErrorMessage(property.PropertyName!)));
        }
    }

    private static string Describe(string path, string problem)
    {
        return "field '" + path + "': " + problem;
    }
}
