using Engine.Ui;

namespace Engine.Scenes;

/// <summary>A node of the scene: a name, an own active flag, a parent, ordered children, a transform
/// and components. Destruction is deferred to the end of the frame.</summary>
public sealed class SceneObject
{
    private static int _lastInstanceId;

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    // Null after a change, until the walk asks: a cleared pool's destroyed children are not kept reachable meanwhile.
    private SceneObject[]? _childArray = [];
    private Component[]? _componentArray = [];

    internal SceneObject(Scene scene, string name, bool withRectTransform)
    {
        Scene = scene;
        Name = name;
        InstanceId = Interlocked.Increment(ref _lastInstanceId);
        Transform = withRectTransform ? new RectTransform(this) : new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    /// <summary>Unique in the process for the life of the process.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; }

    /// <summary>The transform as a rect transform, for objects created for the UI; null otherwise.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// The children as a plain array for the scene's activity walk, which switches thousands of pooled objects a
    /// frame: one load fewer per object than through the list. Rebuilt on the first read after a change.
    /// </summary>
    internal SceneObject[] ChildArray => _childArray ??= [.. _children];

    /// <summary>The components as a plain array, as <see cref="ChildArray"/>.</summary>
    internal Component[] ComponentArray => _componentArray ??= [.. _components];

    /// <summary>The object's own active flag, whatever its parents' state.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every parent active, and not destroyed.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Destroy was called; the object still exists until the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>The object was destroyed at the end of a frame and is no longer part of the scene.</summary>
    public bool IsDestroyed { get; internal set; }

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        Scene.RefreshTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ThrowIfDestroyed();
        if (component.Owner is not null)
        {
            throw new InvalidOperationException("component already belongs to an object");
        }

        if (component is IUiComponent && RectTransform is null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} needs an object with a rect transform (Scene.CreateUi); '{Name}' has none");
        }

        component.Attach(this);
        _components.Add(component);
        _componentArray = null;
        Scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the scene root), at the end of its children.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null)
        {
            if (parent.Scene != Scene)
            {
                throw new ArgumentException("parent belongs to another scene", nameof(parent));
            }

            if (parent.IsDestroyed)
            {
                throw new ArgumentException("parent is destroyed", nameof(parent));
            }

            for (var p = parent; p is not null; p = p.Parent)
            {
                if (p == this)
                {
                    throw new ArgumentException("an object cannot become a child of itself or of its own descendant", nameof(parent));
                }
            }
        }

        var pose = keepWorldPose ? Transform.CaptureWorldPose() : default;
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent.RemoveChild(this);
        }

        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent.AddChild(this);
        }

        Transform.Invalidate();
        if (keepWorldPose)
        {
            Transform.RestoreWorldPose(pose);
        }

        Scene.RefreshTree(this);
    }

    /// <summary>Marks this object and its children for destruction at the end of the frame.</summary>
    public void Destroy() => Scene.Destroy(this);

    /// <summary>Moves a child to a new place in the child order.</summary>
    public void SetChildIndex(SceneObject child, int index)
    {
        if (child.Parent != this)
        {
            throw new ArgumentException("not a child of this object", nameof(child));
        }

        _children.Remove(child);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        _childArray = null;
    }

    public override string ToString() => Name;

    internal void AttachInitialParent(SceneObject parent) => (Parent = parent).AddChild(this);

    internal void DetachFromParent()
    {
        Parent?.RemoveChild(this);
        Parent = null;
    }

    private void AddChild(SceneObject child)
    {
        _children.Add(child);
        _childArray = null;
    }

    private void RemoveChild(SceneObject child)
    {
        _children.Remove(child);
        _childArray = null;
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"scene object '{Name}' is destroyed");
        }
    }
}
