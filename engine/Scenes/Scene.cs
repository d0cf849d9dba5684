using Engine.Core;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// Every scene object of one engine loop, the component lifecycle, the per-frame update pass and
/// deferred destruction.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _updatables = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _pendingStart = [];

    // Objects touched while a build is under way; refreshed once the outermost build ends.
    private readonly List<SceneObject> _deferredRefresh = [];
    private int _suspendDepth;
    private bool _componentsRemoved;

    internal Scene(EngineLoop engine)
    {
        Loop = engine;
        Routines = new RoutineRunner(engine);
    }

    public EngineLoop Loop { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal RoutineRunner Routines { get; }

    /// <summary>Creates an active object under <paramref name="parent"/>, or at the root.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => Create(name, parent, withRectTransform: false);

    /// <summary>Creates an active object with a rect transform, for the UI.</summary>
    public SceneObject CreateUi(string name, SceneObject? parent = null) => Create(name, parent, withRectTransform: true);

    internal SceneObject Create(string name, SceneObject? parent, bool withRectTransform)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent is not null && (parent.Scene != this || parent.IsDestroyed))
        {
            throw new ArgumentException("parent must be a live object of this scene", nameof(parent));
        }

        var created = new SceneObject(this, name, withRectTransform);
        if (parent is null)
        {
            _roots.Add(created);
        }
        else
        {
            created.AttachInitialParent(parent);
        }

        RefreshTree(created);
        return created;
    }

    /// <summary>Every component of type <typeparamref name="T"/>, on active and inactive objects,
    /// except those already destroyed.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (!component.IsRemoved && component is T match)
            {
                found.Add(match);
            }
        }

        return found;
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (!component.IsRemoved && component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Marks an object and its children for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.Scene != this)
        {
            throw new ArgumentException("object belongs to another scene", nameof(target));
        }

        if (target.IsDestroyed || target.IsDestroyRequested)
        {
            return;
        }

        target.IsDestroyRequested = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Builds a tree without running callbacks; they run once, for the finished tree.</summary>
    internal void Suspend() => _suspendDepth++;

    internal void Resume(SceneObject? root)
    {
        _suspendDepth--;
        if (root is not null)
        {
            RefreshTree(root);
        }

        if (_suspendDepth > 0)
        {
            return;
        }

        // A builder may also touch objects outside its own tree (a nested template under another
        // parent, a component added elsewhere); they get their callbacks now too. Callbacks may
        // start and finish further builds, which flush this list themselves.
        for (var i = 0; i < _deferredRefresh.Count; i++)
        {
            RefreshNode(_deferredRefresh[i]);
        }

        _deferredRefresh.Clear();
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Register(Component component)
    {
        _components.Add(component);
        if (component.HasUpdate)
        {
            _updatables.Add(component);
        }

        Loop.Graphics.Register(component);

        Refresh(component);
    }

    /// <summary>Brings the active-in-hierarchy state of <paramref name="root"/> and its subtree up to date,
    /// calling creation, enable and disable callbacks as needed.</summary>
    internal void RefreshTree(SceneObject root)
    {
        if (_suspendDepth > 0)
        {
            _deferredRefresh.Add(root);
            return;
        }

        RefreshNode(root);
    }

    internal void Refresh(Component component)
    {
        if (component.IsRemoved)
        {
            return;
        }

        if (_suspendDepth > 0)
        {
            _deferredRefresh.Add(component.Owner);
            return;
        }

        var owner = component.Owner;
        if (owner.ActiveInHierarchy && !component.IsCreated)
        {
            component.IsCreated = true;
            Loop.Guard(static c => c.OnCreate(), component);
        }

        // Routines belong to the object's activity, not the component's enabled flag.
        if (!owner.ActiveInHierarchy && component.RoutineCount > 0)
        {
            Routines.StopAll(component);
        }

        var live = owner.ActiveInHierarchy && component.Enabled && !owner.IsDestroyed;
        if (live == component.IsLive)
        {
            return;
        }

        component.IsLive = live;
        if (live)
        {
            if (!component.IsStarted)
            {
                _pendingStart.Add(component);
            }

            if (component.HasActivityCallbacks)
            {
                Loop.Guard(static c => c.OnEnable(), component);
            }
        }
        else if (component.HasActivityCallbacks)
        {
            Loop.Guard(static c => c.OnDisable(), component);
        }
    }

    internal void RunUpdates()
    {
        RunPendingStarts();

        // Components added during the pass wait for the next frame.
        var count = _updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _updatables[i];
            if (!component.IsLive || !component.IsStarted)
            {
                continue;
            }

            try
            {
                component.OnUpdate();
            }
            catch (Exception e)
            {
                Loop.Log.Exception(e);
            }
        }
    }

    internal void NotifyPause(bool paused)
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.IsLive)
            {
                Loop.Guard(component.OnApplicationPause, paused);
            }
        }
    }

    internal void NotifyQuit()
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.IsLive)
            {
                Loop.Guard(component.OnApplicationQuit);
            }
        }
    }

    /// <summary>Destroys the objects marked during the frame, including any marked by destroy callbacks.</summary>
    internal void RunDeferredDestruction()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var target = _destroyQueue[i];
            if (!target.IsDestroyed)
            {
                DestroyNow(target);
            }
        }

        _destroyQueue.Clear();
        if (_componentsRemoved)
        {
            _components.RemoveAll(static c => c.IsRemoved);
            _updatables.RemoveAll(static c => c.IsRemoved);
            Loop.Graphics.RemoveDestroyed();
            _pendingStart.RemoveAll(static c => c.IsRemoved);
            _componentsRemoved = false;
        }
    }

    private void RunPendingStarts()
    {
        // Starts queued by these starts run in the next frame.
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _pendingStart[i];
            if (!component.IsLive || component.IsStarted)
            {
                continue;
            }

            component.IsStarted = true;
            try
            {
                component.OnStart();
            }
            catch (Exception e)
            {
                Loop.Log.Exception(e);
            }
        }

        _pendingStart.RemoveRange(0, count);
    }

    private void RefreshNode(SceneObject node)
    {
        var parentActive = node.Parent is null || node.Parent.ActiveInHierarchy;
        node.ActiveInHierarchy = parentActive && node.ActiveSelf && !node.IsDestroyed;

        // Callbacks may change the hierarchy, so the arrays are re-read at every step.
        for (var i = 0; i < node.ComponentArray.Length; i++)
        {
            Refresh(node.ComponentArray[i]);
        }

        for (var i = 0; i < node.ChildArray.Length; i++)
        {
            RefreshNode(node.ChildArray[i]);
        }
    }

    private void DestroyNow(SceneObject target)
    {
        // Children first, so each object is torn down while its parent still exists.
        var children = target.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            DestroyNow(children[i]);
        }

        target.IsDestroyed = true;
        target.IsDestroyRequested = true;
        target.ActiveInHierarchy = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.RoutineCount > 0)
            {
                Routines.StopAll(component);
            }

            if (component.IsLive)
            {
                component.IsLive = false;
                Loop.Guard(component.OnDisable);
            }

            if (component.IsCreated)
            {
                Loop.Guard(component.OnDestroy);
            }

            component.IsRemoved = true;
        }

        _componentsRemoved |= components.Count > 0;
        if (target.Parent is null)
        {
            _roots.Remove(target);
        }
        else
        {
            target.DetachFromParent();
        }
    }
}
