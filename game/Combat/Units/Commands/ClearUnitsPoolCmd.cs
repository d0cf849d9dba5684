using Plix.Pools;

namespace Game.Combat.Units.Commands;

/// <summary>Destroy every unit entity and scene object, resting ones too.</summary>
public struct ClearUnitsPoolCmd : IPlixEntrySignal
{
}
