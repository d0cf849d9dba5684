using Engine.Scenes;
using Game.Shared.Coroutines;

namespace Game.Tests.Support;

/// <summary>Stands in for an owning system: steps its runner once per frame from the frame's update.</summary>
internal sealed class ExecutorDriver : Component
{
    public CrExecutor? Executor { get; set; }

    protected override void OnUpdate() => Executor?.TryExecute();
}
