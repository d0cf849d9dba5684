using Plix.Entities;

namespace Game.Combat;

/// <summary>The damage dealt; the fields come with hit points and damage.</summary>
public struct DmgComp : IPlixEntryComp
{
}
