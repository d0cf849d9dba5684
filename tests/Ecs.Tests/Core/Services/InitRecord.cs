using Plix.Core.Services;

namespace Ecs.Tests.Core.Services;

/// <summary>Services init data that records which services were initialised, in order.</summary>
internal sealed class InitRecord : IPlixServicesInitData
{
    public List<string> Inits { get; } = [];
}
