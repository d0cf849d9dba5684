using Plix.Pools;

namespace Game.Combat.Buffs.Commands;

/// <summary>Asks for a buff choice as a level-up would.</summary>
public struct ShowBuffChoiceScreenCmd : IPlixEntrySignal;
