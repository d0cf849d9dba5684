using Plix.Entities;

namespace Game.Battle;

/// <summary>A building's static part; the fields come with buildings.</summary>
public struct StaticVisualsComp : IPlixEntryComp
{
}
