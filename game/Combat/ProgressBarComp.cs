using Engine.Rendering;
using Plix.Entities;

namespace Game.Combat;

/// <summary>The progress bar's renderer.</summary>
public struct ProgressBarComp : IPlixEntryComp
{
    public SpriteRenderer Renderer;
}
