/*
 * Adds the turret's parts to the building view and exposes them through three more getters.
 * WorldTemplates calls Setup and then SetupTurret on the same instance; both are needed, since
 * neither fills the other's references.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Configs.Providers;

namespace Game.World;

/// <summary>A turret building: a static base, a part that turns towards the target, and its range circle.</summary>
public sealed class WorldBuildingTurret : WorldBuilding, IStaticVisualsGetter, IRotateToTargetGetter, IRangeVisualizationGetter
{
    private SpriteRenderer _staticSprite = null!;
    private Transform _rotateTf = null!;
    /// <summary>
    /// Its object starts inactive in the template, so the circle stays hidden until something
    /// switches it on.
    /// </summary>
    private SpriteRenderer _rangeVisualizationSprite = null!;

    public void SetupTurret(SpriteRenderer staticSprite, Transform rotateTf, SpriteRenderer rangeVisualizationSprite)
    {
        _staticSprite = staticSprite;
        _rotateTf = rotateTf;
        _rangeVisualizationSprite = rangeVisualizationSprite;
    }

    SpriteRenderer IStaticVisualsGetter.GetStaticSprite() => _staticSprite;

    Transform IRotateToTargetGetter.GetSource() => _rotateTf;

    SpriteRenderer IRangeVisualizationGetter.GetVisualizeSprite() => _rangeVisualizationSprite;
}
