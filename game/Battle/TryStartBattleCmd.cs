using Plix.Pools;

namespace Game.Battle;

/// <summary>Asks the battle to leave the build phase for the fight.</summary>
public struct TryStartBattleCmd : IPlixEntrySignal;
