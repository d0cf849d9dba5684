using Game.Configs.Looks;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Bars.Commands;

/// <summary>Show another look on the entity's main renderer (content sprites are looks; none clears it).</summary>
public struct ChangeSpriteCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public SpriteLook? Sprite;
}
