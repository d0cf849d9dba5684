using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls <see cref="OnCreate"/> the first time the
/// object is active in the hierarchy, <see cref="OnEnable"/>/<see cref="OnDisable"/> whenever the
/// component starts or stops being live (enabled on an object active in the hierarchy),
/// <see cref="OnStart"/> before its first update, <see cref="OnUpdate"/> once per frame while live,
/// and <see cref="OnDestroy"/> when its object is destroyed (only if it was created).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    public Scene Scene => Owner.Scene;

    public EngineLoop Loop => Owner.Scene.Loop;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Owner?.Scene.Refresh(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy and not destroyed.</summary>
    public bool IsLive { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsRemoved { get; set; }

    internal bool HasUpdate { get; private set; }

    internal bool HasActivityCallbacks { get; private set; }

    /// <summary>Creation order within the sorted list that holds it (renderers, canvases): its last tie-break.</summary>
    internal long Sequence { get; set; }

    /// <summary>Routines of this component still registered with the runner.</summary>
    internal int RoutineCount { get; set; }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public Routine StartRoutine(IEnumerator routine) => Owner.Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Owner.Scene.Routines.StopAll(this);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        HasUpdate = UpdateOverrides.Has(GetType());
        HasActivityCallbacks = ActivityOverrides.Has(GetType());
    }
}
