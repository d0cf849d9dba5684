using Plix.Pools;

namespace Game.Battle;

/// <summary>Asks the battle to pause and show the pause screen.</summary>
public struct PauseBattleCmd : IPlixEntrySignal;
