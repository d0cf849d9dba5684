namespace PlixEditor.Attributes;

/// <summary>Greys a field out while the named boolean member is false.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class EnabledIfAttribute(string memberName) : Attribute
{
    public string MemberName = memberName;
}
