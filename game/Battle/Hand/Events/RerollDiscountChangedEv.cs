using Plix.Pools;

namespace Game.Battle.Hand.Events;

/// <summary>The reroll discount changed; readable the frame after.</summary>
public struct RerollDiscountChangedEv : IPlixEntryNfSignal;
