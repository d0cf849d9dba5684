using Plix.Core.Systems;

namespace Game.Battle.Buildings;

/// <summary>Stand-in until the building levels land: the auras order themselves before it.</summary>
public sealed class BuildingsLvlSystem : IPlixRunSystem
{
    public void Run()
    {
    }
}
