using Plix.Core.Systems;

namespace Ecs.Tests.Core.Context;

/// <summary>A system that logs its steps under its tag's name; one system type per tag.</summary>
internal class LogSys<TTag>(SceneData scene)
    : IPlixInitSystem, IPlixRunSystem, IPlixPauseSystem, IPlixResumeSystem
{
    public Action? OnRun { get; set; }

    public Action? OnInit { get; set; }

    private static string Tag => typeof(TTag).Name;

    public void Init(IPlixSystemsInitData initData)
    {
        Assert.Same(scene, initData);
        scene.Log.Add(Tag + ".Init");
        OnInit?.Invoke();
    }

    public void Run()
    {
        scene.Log.Add(Tag + ".Run");
        OnRun?.Invoke();
    }

    public void Pause() => scene.Log.Add(Tag + ".Pause");

    public void Resume(IPlixSystemsInitData initData) => scene.Log.Add(Tag + ".Resume");
}
