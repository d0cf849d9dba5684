namespace PlixEditor.Attributes;

/// <summary>An editor note shown beside a field.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class InfoAttribute(string text) : Attribute
{
    public readonly string Text = text;
}
