using Plix.Entities;

namespace Game.Configs.Providers;

/// <summary>
/// Walks the provider list of a configuration (first to last) for a new or a reused entity, and the modifiers of a level.
/// An entry whose class builds or modifies no component is a fault of the code, reported by name.
/// </summary>
public static class CompLists
{
    /// <summary>Builds the components of a new entity from its scene object.</summary>
    public static void Apply(PlixEcs ecs, PlixEnt ent, CompPr[] comps, IGetter getter)
    {
        for (var i = 0; i < comps.Length; i++)
        {
            AsProvider(comps[i]).Apply(ecs, ent, getter);
        }
    }

    /// <summary>Resets the components of a reused entity to the templates; references stay.</summary>
    public static void Reset(PlixEcs ecs, PlixEnt ent, CompPr[] comps)
    {
        for (var i = 0; i < comps.Length; i++)
        {
            AsProvider(comps[i]).Reset(ecs, ent);
        }
    }

    public static void Modify(PlixEcs ecs, PlixEnt ent, CompMod[] modifiers)
    {
        for (var i = 0; i < modifiers.Length; i++)
        {
            AsModifier(modifiers[i]).Apply(ecs, ent);
        }
    }

    private static ICompProvider AsProvider(CompPr entry) =>
        entry as ICompProvider ?? throw new InvalidOperationException(entry.GetType().Name + " builds no component");

    private static ICompModifier AsModifier(CompMod entry) =>
        entry as ICompModifier ?? throw new InvalidOperationException(entry.GetType().Name + " modifies no component");
}
