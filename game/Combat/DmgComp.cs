using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>The damage of one hit; its effective value is dealt or copied into each projectile fired.</summary>
public struct DmgComp : IPlixEntryComp
{
    public MlFloat Amount;
}
