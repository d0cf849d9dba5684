namespace Plix.Entities;

/// <summary>
/// The filter cores registered under one component type. Each pool's callbacks are bound to its type's
/// instance, so a component change reaches its cores without a map lookup.
/// </summary>
internal sealed class PlixCompTypeFilters
{
    // Plain arrays, walked on every component change; cores are registered at start-up only, so each
    // registration may copy.
    private PlixFilterCore[] _incCores = [];
    private PlixFilterCore[] _excCores = [];

    public void AddIncCore(PlixFilterCore core) => _incCores = [.. _incCores, core];

    public void AddExcCore(PlixFilterCore core) => _excCores = [.. _excCores, core];

    public void OnCompAdded(Type type, PlixEnt ent)
    {
        foreach (PlixFilterCore core in _incCores)
        {
            core.OnIncCompAddedOrExcRemoved(ent);
        }
        foreach (PlixFilterCore core in _excCores)
        {
            core.OnIncCompRemovedOrExcAdded(ent);
        }
    }

    public void OnCompRemoved(Type type, PlixEnt ent)
    {
        foreach (PlixFilterCore core in _incCores)
        {
            core.OnIncCompRemovedOrExcAdded(ent);
        }
        foreach (PlixFilterCore core in _excCores)
        {
            core.OnIncCompAddedOrExcRemoved(ent);
        }
    }
}
