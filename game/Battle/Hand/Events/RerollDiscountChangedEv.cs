using Plix.Pools;

namespace Game.Battle.Hand.Events;

/// <summary>The reroll discount changed.</summary>
public struct RerollDiscountChangedEv : IPlixEntryNfSignal;
