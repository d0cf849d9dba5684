using Engine.Rendering;
using Engine.Scenes;
using Game.Configs;
using Game.Configs.Looks;

namespace Game.Battle.Grid;

/// <summary>The scene-side looks the grid is built from: a cell template per area look and the shared sprites.</summary>
public sealed class GridLooks(IReadOnlyDictionary<ConfigAreas.EVisual, Template> cellTemplates, LookSprites sprites)
{
    private readonly IReadOnlyDictionary<ConfigAreas.EVisual, Template> _cellTemplates =
        cellTemplates ?? throw new ArgumentNullException(nameof(cellTemplates));

    private readonly LookSprites _sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));

    public Template Cell(ConfigAreas.EVisual visual) => _cellTemplates[visual];

    public Sprite? Sprite(SpriteLook? look) => look is null ? null : _sprites.Get(look);
}
