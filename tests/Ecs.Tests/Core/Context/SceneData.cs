using Plix.Core.Services;
using Plix.Core.Systems;

namespace Ecs.Tests.Core.Context;

/// <summary>The one object handed to services and systems, recording what they did in order.</summary>
internal sealed class SceneData : IPlixServicesInitData, IPlixSystemsInitData
{
    public List<string> Log { get; } = [];

    public string[] Take()
    {
        var log = Log.ToArray();
        Log.Clear();
        return log;
    }
}
