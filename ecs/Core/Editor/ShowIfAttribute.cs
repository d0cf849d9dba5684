namespace PlixEditor.Attributes;

/// <summary>Shows a field only while the named boolean member is true.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class ShowIfAttribute(string memberName) : Attribute
{
    public readonly string MemberName = memberName;
}
