using Engine.Scenes;

namespace Game.World;

/// <summary>
/// Keeps disabled views per configuration type and hands them out again, last given back first out.
/// Taking and giving back allocate nothing once a type's stack has grown.
/// </summary>
public class WorldPool<T, P> : Component
    where T : struct, Enum
    where P : Component, IPoolable
{
    private Transform? _container;
    private Dictionary<T, Stack<P>> _typeToPool = [];
    private List<P> _all = [];

    /// <summary>The parent of every instance the pool makes.</summary>
    public Transform Container => _container ?? Transform;

    /// <summary>Every view the pool made since the last clear, in creation order.</summary>
    public IReadOnlyList<P> All => _all;

    public void SetContainer(Transform container) => _container = container;

    public void Init()
    {
        _typeToPool = [];
        _all = [];
    }

    /// <summary>A view of <paramref name="type"/>, enabled; true when it was made now, false when it was reused.</summary>
    public bool GetOrCreate(T type, Template template, out P instance)
    {
        if (!_typeToPool.TryGetValue(type, out var stack))
        {
            _typeToPool[type] = stack = new Stack<P>();
        }

        var isNew = !stack.TryPop(out var pooled);
        instance = pooled ?? Create(template);
        instance.IsInPool = false;
        instance.Enable();
        return isNew;
    }

    /// <summary>Instantiates the template under the container; not enabled here.</summary>
    public P Create(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var go = template.Instantiate(Scene, Container.Owner);
        var view = go.GetComponent<P>();
        if (view is null)
        {
            go.Destroy();
            throw new InvalidOperationException("template '" + template.Name + "' makes no " + typeof(P).Name);
        }

        _all.Add(view);
        return view;
    }

    public void Release(T type, P instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!_typeToPool.TryGetValue(type, out var stack))
        {
            throw new KeyNotFoundException(type + " was never taken from the " + GetType().Name);
        }

        // A view given back twice would later be handed to two entities.
        if (instance.IsInPool)
        {
            throw new InvalidOperationException(instance.Owner.Name + " is already back in the " + GetType().Name);
        }

        instance.IsInPool = true;
        stack.Push(instance);
        instance.Disable();
    }

    /// <summary>Destroys every view ever made; the type stacks stay, empty.</summary>
    public void Clear()
    {
        foreach (var stack in _typeToPool.Values)
        {
            stack.Clear();
        }

        for (var i = 0; i < _all.Count; i++)
        {
            if (!_all[i].Owner.IsDestroyed)
            {
                _all[i].Owner.Destroy();
            }
        }

        _all.Clear();
    }
}
