using Plix.Pools;

namespace Game.Battle.Hud.Events;

/// <summary>The chosen fight speed changed.</summary>
public struct FightTimeScaleChangedEv : IPlixEntrySignal
{
    public float Scale;
}
