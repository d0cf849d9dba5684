using Plix.Entities;

namespace Game.Combat;

/// <summary>Hit points; the fields come with hit points and damage.</summary>
public struct HpComp : IPlixEntryComp
{
}
