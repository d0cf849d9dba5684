namespace Plix.Core.Ordering;

/// <summary>Runs the annotated system after <see cref="PrevSystem"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public class PlixAfterAttribute(Type prevSystem) : Attribute
{
    public readonly Type PrevSystem = prevSystem;
}
