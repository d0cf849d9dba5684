namespace PlixEditor.Attributes;

/// <summary>Shows a nested record's fields without a foldout.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class NoFoldoutAttribute : Attribute
{
}
