namespace Plix;

/// <summary>
/// The filter cores registered under one component type. Each pool's callbacks are bound to its type's
/// instance, so a component change reaches its cores without a map lookup.
/// </summary>
internal sealed class PlixCompTypeFilters
{
    public readonly List<PlixFilterCore> IncCores = [];
    public readonly List<PlixFilterCore> ExcCores = [];

    public void OnCompAdded(Type type, PlixEnt ent)
    {
        for (int i = 0; i < IncCores.Count; i++)
        {
            IncCores[i].OnIncCompAddedOrExcRemoved(ent);
        }
        for (int i = 0; i < ExcCores.Count; i++)
        {
            ExcCores[i].OnIncCompRemovedOrExcAdded(ent);
        }
    }

    public void OnCompRemoved(Type type, PlixEnt ent)
    {
        for (int i = 0; i < IncCores.Count; i++)
        {
            IncCores[i].OnIncCompRemovedOrExcAdded(ent);
        }
        for (int i = 0; i < ExcCores.Count; i++)
        {
            ExcCores[i].OnIncCompAddedOrExcRemoved(ent);
        }
    }
}
