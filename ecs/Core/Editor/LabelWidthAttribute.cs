namespace PlixEditor.Attributes;

/// <summary>Sets the width of a field's label.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class LabelWidthAttribute(float width) : Attribute
{
    public float Width = width;
}
