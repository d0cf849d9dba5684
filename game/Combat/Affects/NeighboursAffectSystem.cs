using Plix.Core.Systems;

namespace Game.Combat.Affects;

/// <summary>The neighbour auras; their rules come with the aura feature.</summary>
public sealed class NeighboursAffectSystem : IPlixRunSystem
{
    public void Run()
    {
    }
}
