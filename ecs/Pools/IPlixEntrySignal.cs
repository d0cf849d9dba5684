namespace Plix.Pools;

/// <summary>Marks a plain value struct as a same-frame signal record type (commands ...Cmd and events ...Ev).</summary>
public interface IPlixEntrySignal
{
}
