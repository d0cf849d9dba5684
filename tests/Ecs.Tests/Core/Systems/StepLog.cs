using Plix.Core.Systems;

namespace Ecs.Tests.Core.Systems;

/// <summary>Records every step call in order, and the init data each step was handed.</summary>
internal sealed class StepLog : IPlixSystemsInitData
{
    public List<string> Calls { get; } = [];

    public void Add(string call) => Calls.Add(call);

    public string[] Take()
    {
        var calls = Calls.ToArray();
        Calls.Clear();
        return calls;
    }
}
