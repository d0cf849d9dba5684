/*
 * Searches a loaded asset by reflection for values that are broken whatever their meaning. Walk
 * starts at the root's public fields, and Visit descends through maps, arrays and nested objects,
 * carrying the entry and path that tell where an error lies. Vectors and sprite looks go to
 * CheckVector and CheckLook and are not walked further. No record of visited objects is kept, so
 * the data must contain no cycles.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Configs.Looks;
using Qor.Services.Localization;

namespace Game.Configs.Loading;

/// <summary>
/// Walks an asset's public fields and reports what no asset may hold: a missing required value, a number
/// that is not finite, an enumeration value outside its members, a look that cannot be drawn.
/// </summary>
public static partial class ContentWalker
{
    public static void Walk(object root, string file, ContentErrors errors)
    {
        foreach (var field in Fields(root.GetType()))
            Visit(field.GetValue(root), field, file, field.Name, null, errors);
    }

    /// <summary>
    /// Inherited public fields are included, but properties and private fields are not, so a value
    /// kept in those is not checked.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// A null path means the walk is still naming the entry. For a map field M with key Main, the
    /// entry becomes "M[Main]" and the path stays null; a field Comps then sets the path to
    /// "Comps", and its first element to "Comps[0]".
    /// </summary>
    private static void Visit(object? value, FieldInfo? field, string file, string entry, string? path, ContentErrors errors)
    {
        var at = path ?? "(value)";
        switch (value)
        {
            case null:
                // Only a reference field declared non-nullable must be filled. The annotation
                // belongs to the field, so map values and array elements, visited without one, are
                // not judged for null.
                if (field != null && !field.FieldType.IsValueType && new NullabilityInfoContext().Create(field).ReadState == NullabilityState.NotNull)
                    errors.Add(file, entry, at, "is missing");
                return;
            case float f when !float.IsFinite(f):
                errors.Add(file, entry, at, "is not a finite number");
                return;
            // A combination of flags counts as undefined unless the enumeration names that
            // combined value.
            case Enum e when !Enum.IsDefined(e.GetType(), e):
                errors.Add(file, entry, at, Convert.ToInt64(e, CultureInfo.InvariantCulture) + " is not a member of " + e.GetType().Name);
                return;
            case QorLocKey key when string.IsNullOrWhiteSpace(key.Raw):
                errors.Add(file, entry, at, "localized text key is missing");
                return;
            // Must stay below the faulty cases, because it accepts any value of these types that
            // they did not catch.
            case string or bool or int or float or Enum or QorLocKey:
                return;
            case SpriteLook look:
                CheckLook(look, file, entry, at, errors);
                return;
            case IDictionary map:
                foreach (DictionaryEntry item in map)
                {
                    var key = Convert.ToString(item.Key, CultureInfo.InvariantCulture);
                    // A bad key does not end the round: its value is still visited.
                    if (item.Key is Enum k && !Enum.IsDefined(k.GetType(), k))
                        errors.Add(file, entry, Join(path, "[" + key + "]"), "key is not a member of " + k.GetType().Name);
                    Visit(item.Value, null, file, path == null ? entry + "[" + key + "]" : entry, path == null ? null : path + "[" + key + "]", errors);
                }

                return;
            case Array array:
                for (var i = 0; i < array.Length; i++)
                    Visit(array.GetValue(i), null, file, path == null ? entry + "[" + i + "]" : entry, path == null ? null : path + "[" + i + "]", errors);
                return;
        }

        var type = value.GetType();
        // Judging a vector whole gives one error for the field; walking it would report X and Y
        // separately.
        if (type.IsPrimitive || type.Namespace == "System.Numerics")
        {
            CheckVector(value, file, entry, at, errors);
            return;
        }

        // Maps and arrays were handled above. Other generic collections, such as List<T>, stop
        // here without their elements being visited.
        if (type.IsGenericType && value is IEnumerable)
            return;

        foreach (var child in Fields(type))
            Visit(child.GetValue(value), child, file, entry, Join(path, child.Name), errors);
    }

    /// <summary>
    /// An index is attached directly and a field name with a dot: "Comps" and "[0]" give
    /// "Comps[0]", then "Max" gives "Comps[0].Max".
    /// </summary>
    private static string Join(string? path, string name) => path == null ? name : (name.StartsWith('[') ? path + name : path + "." + name);

    private static void CheckVector(object value, string file, string entry, string at, ContentErrors errors)
    {
        var finite = value switch
        {
            System.Numerics.Vector2 v => float.IsFinite(v.X) && float.IsFinite(v.Y),
            System.Numerics.Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
            _ => true,
        };
        if (!finite)
            errors.Add(file, entry, at, "holds a number that is not finite");
    }

    private static void CheckLook(SpriteLook look, string file, string entry, string at, ContentErrors errors)
    {
        if (!IsColour(look.Fill))
            errors.Add(file, entry, at + ".Fill", "'" + look.Fill + "' is not a colour #RRGGBB or #RRGGBBAA");
        // Outline is optional, so null is accepted, while Fill must always be a colour.
        if (look.Outline != null && !IsColour(look.Outline))
            errors.Add(file, entry, at + ".Outline", "'" + look.Outline + "' is not a colour #RRGGBB or #RRGGBBAA");
        if (!(look.Size.X > 0f) || !(look.Size.Y > 0f) || !float.IsFinite(look.Size.X) || !float.IsFinite(look.Size.Y))
            errors.Add(file, entry, at + ".Size", "both sides must be finite and above 0");
        if (!Enum.IsDefined(look.Shape))
            errors.Add(file, entry, at + ".Shape", (int)look.Shape + " is not a member of " + nameof(ELookShape));
        if (look.Shape == ELookShape.Polygon && look.Sides < 3)
            errors.Add(file, entry, at + ".Sides", "a polygon needs 3 sides or more");
        // Corner is the thickness when the shape is a ring, so 0 is refused there but allowed for
        // other shapes.
        if (look.Shape == ELookShape.Ring && !(look.Corner > 0f))
            errors.Add(file, entry, at + ".Corner", "a ring needs a thickness above 0");
        if (look.OutlineWidth < 0f || look.Corner < 0f || look.LvlMarks < 0)
            errors.Add(file, entry, at, "outline width, corner and level marks cannot be negative");
    }

    /// <summary>
    /// Null counts as no colour. "#FF8800" and "#FF8800CC" pass; the short form "#F80" does not.
    /// </summary>
    public static bool IsColour(string? text) => text != null && ColourRegex().IsMatch(text);

    [GeneratedRegex("^#([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$")]
    private static partial Regex ColourRegex();
}
