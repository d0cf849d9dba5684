using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Tests.Combat;

/// <summary>Records every next-frame signal of one type in the frame it becomes readable.</summary>
internal sealed class NfSignalLog<T> : IPlixRunSystem
    where T : struct, IPlixEntryNfSignal
{
    private readonly IPlixNfSignalRead<T> _signal = null!;

    public List<T> Records { get; } = [];

    public void Run()
    {
        foreach (ref var signal in _signal)
        {
            Records.Add(signal);
        }
    }
}
