namespace Plix.Entities;

/// <summary>Marks a plain value struct as a component record type.</summary>
public interface IPlixEntryComp
{
}
