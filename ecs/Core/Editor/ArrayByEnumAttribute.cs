using System.Globalization;

namespace PlixEditor.Attributes;

/// <summary>Labels an array's cells with the member names of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class ArrayByEnumAttribute(Type enumType) : Attribute
{
    public readonly string[] Names = NamesInValueOrder(enumType);

    // The runtime lists members by unsigned value, which puts negative members last.
    private static string[] NamesInValueOrder(Type enumType)
    {
        var names = Enum.GetNames(enumType);
        var values = Enum.GetValuesAsUnderlyingType(enumType);
        var keys = new decimal[names.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = Convert.ToDecimal(values.GetValue(i), CultureInfo.InvariantCulture);
        }

        return [.. Enumerable.Range(0, names.Length).OrderBy(i => keys[i]).Select(i => names[i])];
    }
}
