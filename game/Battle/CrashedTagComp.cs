using Plix.Entities;

namespace Game.Battle;

/// <summary>Marks a crashed building; it holds its cells until the buildings are restored after the fight.</summary>
public struct CrashedTagComp : IPlixEntryComp;
