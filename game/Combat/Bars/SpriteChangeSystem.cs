using Game.Battle.Buildings;
using Game.Combat.Bars.Commands;
using Game.Shared.Comps;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Bars;

/// <summary>Swaps the main sprite of an entity on request (buffs change looks this way).</summary>
public sealed class SpriteChangeSystem : IPlixRunSystem
{
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly IPlixSignalRead<ChangeSpriteCmd> _changeSpriteCmd = null!;
    private readonly BuildingsService _buildingsService = null!;

    public void Run()
    {
        foreach (ref var cmd in _changeSpriteCmd)
        {
            _spriteRenderers.Get(cmd.Ent).Value.Sprite = _buildingsService.Looks.Sprite(cmd.Sprite);
        }
    }
}
