namespace PlixEditor.Attributes;

/// <summary>Marks an array indexed by level, whose cell 0 is unused.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class ArrayWithoutZeroAttribute : Attribute
{
}
