namespace PlixEditor.Attributes;

/// <summary>Greys a field out while the named boolean member is true.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class DisabledIfAttribute(string memberName) : Attribute
{
    public string MemberName = memberName;
}
