namespace PlixEditor.Attributes;

/// <summary>Shows a referenced data asset inline, editable or not.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class InlineSOAttribute(bool isEditable) : Attribute
{
    public readonly bool IsEditable = isEditable;
}
