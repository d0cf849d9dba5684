using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Effects.Commands;

/// <summary>Give one effect back to the pool.</summary>
public struct ReleaseEffectCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
}
