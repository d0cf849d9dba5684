/*
 * Lets a test assert the exact order of lifecycle callbacks by appending "tag.event" entries to a
 * list. Give several probes the same list and different tags to see how their callbacks
 * interleave; without that, each probe writes to a list of its own.
 */
using Engine.Scenes;

namespace Engine.Tests.Support;

/// <summary>Records every lifecycle callback it gets, with its name, into a shared journal.</summary>
public class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "p";

    public Action<Probe>? OnUpdateDo { get; set; }

    protected override void OnCreate() => Journal.Add(Tag + ".create");

    protected override void OnEnable() => Journal.Add(Tag + ".enable");

    protected override void OnStart() => Journal.Add(Tag + ".start");

    protected override void OnUpdate()
    {
        // The entry is written before the hook runs, so it is there even if the hook throws.
        Journal.Add(Tag + ".update");
        OnUpdateDo?.Invoke(this);
    }

    protected override void OnDisable() => Journal.Add(Tag + ".disable");

    protected override void OnDestroy() => Journal.Add(Tag + ".destroy");

    protected override void OnApplicationPause(bool paused) => Journal.Add(Tag + (paused ? ".pause" : ".resume"));

    protected override void OnApplicationQuit() => Journal.Add(Tag + ".quit");
}
