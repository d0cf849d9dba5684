using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Tests.Support;

/// <summary>A test system that copies every record of one same-frame signal it can read.</summary>
internal sealed class SignalTap<T> : IPlixRunSystem
    where T : struct, IPlixEntrySignal
{
    private readonly IPlixSignalRead<T> _read = null!;

    public List<T> Seen { get; } = [];

    public void Run()
    {
        foreach (ref var record in _read)
        {
            Seen.Add(record);
        }
    }
}
