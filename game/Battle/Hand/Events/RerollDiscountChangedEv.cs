using Plix.Pools;

namespace Game.Battle.Hand.Events;

/// <summary>Next-frame event: the reroll discount changed.</summary>
public struct RerollDiscountChangedEv : IPlixEntryNfSignal;
