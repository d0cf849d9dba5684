namespace PlixEditor.Attributes;

/// <summary>Shows a text field as a choice of an enumeration's member names.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class StringFromEnumAttribute(Type enumType) : Attribute
{
    public readonly Type EnumType = enumType;
}
