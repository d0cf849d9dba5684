using Game.Configs;
using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Activates a pooled building of a type; WithAnim: the hand animates the shift of its slots.</summary>
public struct AddBuildingCmd : IPlixEntrySignal
{
    public ConfigBuilding.EType Type;
    public bool WithAnim;
}
