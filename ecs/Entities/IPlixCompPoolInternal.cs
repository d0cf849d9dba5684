namespace Plix.Entities;

/// <summary>The world's and the filters' view of every component pool, whatever its record type.</summary>
internal interface IPlixCompPoolInternal
{
    bool Has(PlixEnt ent);

    void RemoveWithoutCb(PlixEnt ent);

    void Clear();
}
