using Plix.Pools;

namespace Game.Combat.Buffs.Commands;

/// <summary>Opens the buff choice.</summary>
public struct ShowBuffChoiceScreenCmd : IPlixEntrySignal;

