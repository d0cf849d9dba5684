using Plix.Pools;

namespace Game.Combat.Buffs.Commands;

/// <summary>Empties the row of taken buffs' icons.</summary>
public struct DestroyBuffPreviewsCmd : IPlixEntrySignal;
