namespace Plix.Entities;

/// <summary>The getter view plus adding: <see cref="Add(PlixEnt)"/> returns a zeroed record to fill.</summary>
public interface IPlixCompFull<T> : IPlixCompGet<T>
    where T : struct, IPlixEntryComp
{
    ref T Add(PlixEnt ent);

    ref T Add(PlixEnt? ent);

    ref T AddOrGet(PlixEnt ent);

    ref T AddOrGet(PlixEnt? ent);
}
