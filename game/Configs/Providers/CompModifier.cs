using Plix.Entities;

namespace Game.Configs.Providers;

/// <summary>A modifier of component <typeparamref name="T"/>; it never adds the component.</summary>
public abstract class CompModifier<T> : CompMod, ICompModifier
    where T : struct, IPlixEntryComp
{
    public virtual void Apply(PlixEcs ecs, PlixEnt ent)
    {
        ApplyInternal(ref ecs.GetCompGetter<T>().Get(ent));
    }

    protected abstract void ApplyInternal(ref T comp);
}
