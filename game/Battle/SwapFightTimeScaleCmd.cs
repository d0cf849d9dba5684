using Plix.Pools;

namespace Game.Battle;

/// <summary>Asks the battle to swap the fight speed.</summary>
public struct SwapFightTimeScaleCmd : IPlixEntrySignal;
