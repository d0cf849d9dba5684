using Plix.Pools;

namespace Game.Battle;

/// <summary>Asks the battle to leave the pause screen and go on.</summary>
public struct ContinueBattleCmd : IPlixEntrySignal;
