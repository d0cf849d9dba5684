using Game.Shared.Logging;
using Plix.Entities;
using Qor.Services.Logging;

namespace Game.Configs.Providers;

/// <summary>
/// Walks the provider list of a configuration (first to last) for a new or a reused entity, and the modifiers of a level.
/// Content may list an entry whose class does not build or modify a component yet (its feature is still to come):
/// such an entry is skipped with one warning per class, so the entities it belongs to still come into play.
/// </summary>
public static class CompLists
{
    private static readonly HashSet<Type> _warnedKinds = [];

    /// <summary>Builds the components of a new entity from its scene object.</summary>
    public static void Apply(PlixEcs ecs, PlixEnt ent, CompPr[] comps, IGetter getter)
    {
        for (var i = 0; i < comps.Length; i++)
        {
            if (AsProvider(comps[i]) is { } provider)
            {
                provider.Apply(ecs, ent, getter);
            }
        }
    }

    /// <summary>Resets the components of a reused entity to the templates; references stay.</summary>
    public static void Reset(PlixEcs ecs, PlixEnt ent, CompPr[] comps)
    {
        for (var i = 0; i < comps.Length; i++)
        {
            AsProvider(comps[i])?.Reset(ecs, ent);
        }
    }

    public static void Modify(PlixEcs ecs, PlixEnt ent, CompMod[] modifiers)
    {
        for (var i = 0; i < modifiers.Length; i++)
        {
            AsModifier(modifiers[i])?.Apply(ecs, ent);
        }
    }

    private static ICompProvider? AsProvider(CompPr entry) => entry as ICompProvider ?? Skipped<ICompProvider>(entry, "build");

    private static ICompModifier? AsModifier(CompMod entry) => entry as ICompModifier ?? Skipped<ICompModifier>(entry, "modify");

    private static T? Skipped<T>(object entry, string verb)
        where T : class
    {
        lock (_warnedKinds)
        {
            if (_warnedKinds.Add(entry.GetType()))
            {
                QorLog.Warn(ELogTag.Tech, entry.GetType().Name + " does not " + verb + " a component yet; skipped");
            }
        }

        return null;
    }
}
