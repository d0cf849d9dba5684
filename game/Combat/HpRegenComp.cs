using Plix.Entities;

namespace Game.Combat;

/// <summary>Hit-point regeneration; the fields come with hit points and damage.</summary>
public struct HpRegenComp : IPlixEntryComp
{
}
