namespace Plix.Pools;

/// <summary>Marks a plain value struct as a next-frame signal record type.</summary>
public interface IPlixEntryNfSignal
{
}
