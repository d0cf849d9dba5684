namespace PlixEditor.Attributes;

/// <summary>A polymorphic reference chosen by an enumeration field and made by a named method.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class RefSerializeAttribute(string fieldEnumName, string methodCreateName, bool withFoldout = true) : Attribute
{
    public string FieldEnumName = fieldEnumName;
    public string MethodCreateName = methodCreateName;
    public bool WithFoldout = withFoldout;
}
