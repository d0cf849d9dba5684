namespace PlixEditor.Attributes;

/// <summary>Shows a field greyed out.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class DisabledAttribute : Attribute
{
}
