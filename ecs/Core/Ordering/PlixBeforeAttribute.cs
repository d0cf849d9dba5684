namespace Plix.Core.Ordering;

/// <summary>Runs the annotated system before <see cref="NextSystem"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public class PlixBeforeAttribute(Type nextSystem) : Attribute
{
    public readonly Type NextSystem = nextSystem;
}
