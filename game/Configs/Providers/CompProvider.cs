using Plix.Entities;

namespace Game.Configs.Providers;

/// <summary>
/// A provider of component <typeparamref name="T"/> that reads references through getter <typeparamref name="P"/>.
/// The template is built from the stored record's fields, by value, for each call.
/// </summary>
public abstract class CompProvider<T, P> : CompPr, ICompProvider
    where T : struct, IPlixEntryComp
    where P : class, IGetter
{
    // The pool of the world this provider last served. Pooled objects are reset by the thousand a frame, and
    // asking the world for a pool is a lookup by type; one reference, so worlds on other threads read a whole pair.
    private Tuple<PlixEcs, IPlixCompFull<T>>? _lastPool;

    /// <summary>The template record; a provider without stored values keeps the zeroed one.</summary>
    protected virtual T Template => default;

    public virtual void Apply(PlixEcs ecs, PlixEnt ent, IGetter? getter)
    {
        // Cast before adding, so a scene object of the wrong kind leaves no half-built entity behind.
        var typed = getter is null ? null : (P)getter;
        ref var comp = ref PoolOf(ecs).AddOrGet(ent);
        ApplyInternal(Template, ref comp, typed);
        ResetInternal(Template, ref comp);
    }

    public virtual void Reset(PlixEcs ecs, PlixEnt ent)
    {
        ref var comp = ref PoolOf(ecs).Get(ent);
        ResetInternal(Template, ref comp);
    }

    private IPlixCompFull<T> PoolOf(PlixEcs ecs)
    {
        var last = _lastPool;
        if (last is not null && ReferenceEquals(last.Item1, ecs))
        {
            return last.Item2;
        }

        ArgumentNullException.ThrowIfNull(ecs);
        last = Tuple.Create(ecs, ecs.GetCompFull<T>());
        _lastPool = last;
        return last.Item2;
    }

    /// <summary>Takes the references out of the scene object; runs only when the entity is built.</summary>
    protected abstract void ApplyInternal(T from, ref T to, P? getter);

    /// <summary>Sets the run-time values back to the template; references stay.</summary>
    protected abstract void ResetInternal(T from, ref T to);
}
