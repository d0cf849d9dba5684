/*
 * Implements the four system steps so that tests can follow a group or context through its calls.
 * A step logs its name first and invokes its hook afterwards, so a hook that throws still leaves
 * its entry. Init and Resume also require the init data to be the very log given to the
 * constructor.
 */
using Plix.Core.Systems;

namespace Ecs.Tests.Core.Systems;

/// <summary>A system with all four steps; each can be told to fail or to act.</summary>
internal class LoggingSystem(string name, StepLog log)
    : IPlixInitSystem, IPlixRunSystem, IPlixPauseSystem, IPlixResumeSystem
{
    public Action? OnInit { get; set; }

    public Action? OnRun { get; set; }

    public Action? OnPause { get; set; }

    public Action? OnResume { get; set; }

    public void Init(IPlixSystemsInitData initData)
    {
        Assert.Same(log, initData);
        log.Add(name + ".Init");
        OnInit?.Invoke();
    }

    public void Run()
    {
        log.Add(name + ".Run");
        OnRun?.Invoke();
    }

    public void Pause()
    {
        log.Add(name + ".Pause");
        OnPause?.Invoke();
    }

    public void Resume(IPlixSystemsInitData initData)
    {
        Assert.Same(log, initData);
        log.Add(name + ".Resume");
        OnResume?.Invoke();
    }
}
