namespace PlixEditor.Attributes;

/// <summary>Labels an array's cells with the member names of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class ArrayByEnumAttribute(Type enumType) : Attribute
{
    public readonly string[] Names = Enum.GetNames(enumType);
}
