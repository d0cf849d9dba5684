namespace PlixEditor.Attributes;

/// <summary>Shows an integer as a choice of sorting layers.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class SortingLayerIdAttribute : Attribute
{
}
