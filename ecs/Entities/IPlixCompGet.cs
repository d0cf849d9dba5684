namespace Plix.Entities;

/// <summary>A system's view of one component type: test, read by reference and remove.</summary>
public interface IPlixCompGet<T>
    where T : struct, IPlixEntryComp
{
    bool Has(PlixEnt ent);

    bool Has(PlixEnt? ent);

    ref T Get(PlixEnt ent);

    ref T Get(PlixEnt? ent);

    void Remove(PlixEnt ent);

    void Remove(PlixEnt? ent);

    bool TryRemove(PlixEnt ent);

    bool TryRemove(PlixEnt? ent);
}
