using Game.Configs.Looks;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Bars.Commands;

/// <summary>Shows another sprite on the entity's main renderer.</summary>
public struct ChangeSpriteCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public SpriteLook? Sprite;
}
