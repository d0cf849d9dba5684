using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Tests.Combat;

/// <summary>Records every same-frame signal of one type, with the frame it was read in.</summary>
internal sealed class SignalLog<T> : IPlixRunSystem
    where T : struct, IPlixEntrySignal
{
    private readonly IPlixSignalRead<T> _signal = null!;
    private int _frame;

    public List<(int Frame, T Signal)> Records { get; } = [];

    public void Run()
    {
        _frame++;
        foreach (ref var signal in _signal)
        {
            Records.Add((_frame, signal));
        }
    }
}
