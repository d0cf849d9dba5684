using Plix.Pools;

namespace Game.Battle.Hud.Commands;

/// <summary>Ends the hold on the top panel's pause and speed buttons.</summary>
public struct ResetBtnsForcedStateCmd : IPlixEntrySignal;

