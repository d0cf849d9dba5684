using Engine.Rendering;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Bars.Commands;

/// <summary>Show another sprite on the entity's main renderer.</summary>
public struct ChangeSpriteCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public Sprite? Sprite;
}
