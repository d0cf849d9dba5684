using Plix.Pools;

namespace Game.Battle.States.Commands;

/// <summary>Advance the battle state by one; several in one frame count as one.</summary>
public struct ChangeStateCmd : IPlixEntryNfSignal
{
}
