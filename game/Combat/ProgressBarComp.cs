using Plix.Entities;

namespace Game.Combat;

/// <summary>The progress bar; the fields come with bars.</summary>
public struct ProgressBarComp : IPlixEntryComp
{
}
