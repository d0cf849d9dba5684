/*
 * Builds the view template of a building type on the first request and keeps it in a dictionary
 * for later ones, and resolves sprite looks through the same LookSprites.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Configs;
using Game.Configs.Looks;
using Game.World;

namespace Game.Battle.Buildings;

/// <summary>The scene-side looks of buildings: one view template per type, made on first use, and the level sprites.</summary>
public sealed class BuildingLooks(LookSprites sprites)
{
    private readonly LookSprites _sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));
    private readonly Dictionary<ConfigBuilding.EType, Template> _templates = [];
    private WorldTemplates? _worldTemplates;

    /// <summary>
    /// Only the first call for a type uses config, shape, cellSize and anims; later calls return
    /// the stored template whatever they pass.
    /// </summary>
    public Template Template(ConfigBuilding.EType type, ConfigBuilding config, ConfigBuildings.ShapeDesc shape, Vector2 cellSize, ConfigBuildings? anims = null)
    {
        if (!_templates.TryGetValue(type, out var template))
        {
            _worldTemplates ??= new WorldTemplates(_sprites);
            _templates[type] = template = _worldTemplates.Building(type, config, shape, cellSize, anims);
        }

        return template;
    }

    public Sprite? Sprite(SpriteLook? look) => look is null ? null : _sprites.Get(look);
}
