using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>The damage of one hit.</summary>
public struct DmgComp : IPlixEntryComp
{
    public MlFloat Amount;
}
