using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>Marks a pooled entity that is in play; released ones keep their components but lose this tag.</summary>
public struct ActiveTagComp : IPlixEntryComp;
