using Plix.Entities;

namespace Game.Combat;

/// <summary>The attack progress timer; the fields come with attacks.</summary>
public struct ProgressComp : IPlixEntryComp
{
}
