using Plix.Pools;

namespace Game.Battle.Hud.Commands;

/// <summary>The pause and speed buttons follow plain state commands again.</summary>
public struct ResetBtnsForcedStateCmd : IPlixEntrySignal;
