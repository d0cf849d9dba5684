namespace Plix.Pools;

/// <summary>Marks a plain value struct as a data record type, addressed by PlixDataPtr.</summary>
public interface IPlixEntryData
{
}
