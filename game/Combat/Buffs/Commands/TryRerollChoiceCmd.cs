using Plix.Pools;

namespace Game.Combat.Buffs.Commands;

/// <summary>Asks for a new offer in place of the shown one.</summary>
public struct TryRerollChoiceCmd : IPlixEntrySignal;
