namespace PlixEditor.Attributes;

/// <summary>Shows a button that calls a method of the same class.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class ButtonAttribute(string text, string methodName) : Attribute
{
    public readonly string Text = text;
    public readonly string MethodName = methodName;
}
