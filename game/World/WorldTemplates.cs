using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Configs;
using Game.Configs.Looks;
using Game.Configs.Providers;

namespace Game.World;

/// <summary>
/// Builds the templates of the pooled views from the content's looks: every template makes a fresh tree with
/// the view component on its root and the references it hands out set.
/// </summary>
public sealed class WorldTemplates(LookSprites looks)
{
    /// <summary>The layer of what moves in a fight, drawn over the buildings' layers.</summary>
    public const string FightSortingLayer = "Fight";

    // Drawing order inside the fight layer, back to front.
    private const int RangeOrder = -10;
    private const int UnitOrder = 0;
    private const int ProjOrder = 10;
    private const int EffectOrder = 20;
    private const int BarOrder = 30;

    private const float BarGap = 0.1f;
    private static readonly Vector2 _barSize = new(80f, 10f);
    private static readonly Vector3 _barOffset = new(0f, 0.55f, 0f);

    // Damage numbers: a warm white over the fight, about 20 screen pixels tall at 540x960, in a box wide enough for
    // five characters so that no amount wraps.
    private const float DmgTextFontSize = 32f;
    private const float DmgTextUnitsPerPixel = 0.013f;
    private static readonly Color _dmgTextColour = new(1f, 0.93f, 0.62f);
    private static readonly Vector2 _dmgTextBox = new(1.3f, 0.5f);

    private readonly LookSprites _looks = looks ?? throw new ArgumentNullException(nameof(looks));
    private Sprite? _bar;
    private Sprite? _range;

    /// <summary>
    /// A building view; every cell of its shape gets a collider of one cell's size on the root, so the pointer finds
    /// the building on any of its cells and on no other; the look and bars sit on the middle of the shape. With
    /// <paramref name="anims"/> its animator plays the content's show, damage and attack triggers.
    /// </summary>
    public Template Building(ConfigBuilding.EType type, ConfigBuilding config, ConfigBuildings.ShapeDesc shape, Vector2 cellSize, ConfigBuildings? anims = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(shape);
        var lvl = FirstLvlWithSprite(config);
        var isTurret = Has<RotateToTargetCompPr>(config.Comps) || Has<StaticVisualsCompPr>(config.Comps);
        var shapeCentre = new Vector3(shape.Centre() * cellSize, 0f);
        var controller = anims is null ? null : ViewAnimators.Building(anims, isTurret ? "HandScale/Rotate/Centre/Sprite" : "HandScale/Centre/Sprite");
        return new Template("Building" + type, root =>
        {
            foreach (var cell in shape.OccupiedCells)
            {
                var collider = root.AddComponent<BoxCollider2D>();
                collider.Size = cellSize;
                collider.Offset = new Vector2(cell.X * cellSize.X, cell.Y * cellSize.Y);
            }

            var handScale = root.Scene.Create("HandScale", root);
            var affect = root.Scene.Create("Affect", root);
            var rotate = isTurret ? root.Scene.Create("Rotate", handScale) : handScale;
            // The clips key the sprite's own position, so the shape's offset sits on its parent.
            var centre = root.Scene.Create("Centre", rotate);
            centre.Transform.LocalPosition = shapeCentre;
            var sprite = _looks.AddRenderer(centre, "Sprite", lvl?.Sprite);
            var barsAt = shapeCentre + new Vector3(0f, BarHeight(lvl?.Sprite), 0f);
            var hpBar = AddBar(root, "HpBar", barsAt, BarPalettes.AllyHp);
            var progressBar = AddBar(root, "ProgressBar", barsAt - new Vector3(0f, 0.12f, 0f), BarPalettes.Progress);
            var view = isTurret ? root.AddComponent<WorldBuildingTurret>() : root.AddComponent<WorldBuilding>();
            var animator = root.AddComponent<Animator>();
            animator.Controller = controller;
            view.Setup(sprite, animator, affect.AddComponent<Animator>(), handScale.Transform, hpBar, progressBar);
            if (view is WorldBuildingTurret turret)
            {
                var staticSprite = _looks.AddRenderer(handScale, "Static", lvl?.StaticSprite);
                handScale.SetChildIndex(staticSprite.Owner, 0);
                turret.SetupTurret(staticSprite, rotate.Transform, AddRange(root));
            }
        });
    }

    /// <summary>A unit view; with <paramref name="anims"/> its animator plays the content's walk, attack and show parameters.</summary>
    public Template Unit(ConfigUnit.EType type, ConfigUnit config, ConfigUnits? anims = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        var controller = anims is null ? null : ViewAnimators.Unit(anims, Has<MeleeAttackCompPr>(config.Comps), "Visuals/Sprite");
        return new Template("Unit" + type, root =>
        {
            var visuals = root.Scene.Create("Visuals", root);
            var sprite = InFight(_looks.AddRenderer(visuals, "Sprite", config.Pref), UnitOrder);
            // The hit flash sets the colour's alpha as the strength of a white overlay; a new unit starts unflashed.
            sprite.Shading = SpriteShading.FlashOverlay;
            sprite.Color = Color.White.WithAlpha(0f);
            var hpBar = AddBar(root, "HpBar", _barOffset, Has<EnemyTagCompPr>(config.Comps) ? BarPalettes.EnemyHp : BarPalettes.AllyHp);
            var animator = root.AddComponent<Animator>();
            animator.Controller = controller;
            root.AddComponent<WorldUnit>().Setup(animator, sprite, visuals.Transform, hpBar);
        });
    }

    public Template Proj(ConfigProj.EType type, ConfigProj config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new Template("Proj" + type, root => root.AddComponent<WorldProj>().Setup(InFight(_looks.AddRenderer(root, "Sprite", config.Pref), ProjOrder)));
    }

    /// <summary>A particle, text or sprite effect, by the component the configuration asks for.</summary>
    public Template Effect(ConfigEffect.EType type, ConfigEffect config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (Has<TextCompPr>(config.Comps))
        {
            // Damage numbers come and go by the thousand a frame: the text sits on the effect's own object, which
            // is then the visible part too, so each one is a single object to switch on and off. It is drawn in the
            // world among the fight's sprites.
            return new Template("Effect" + type, root =>
            {
                var view = root.AddComponent<WorldTextEffect>();
                var text = InFight(root.AddComponent<TextRenderer>(), EffectOrder);
                text.BoxSize = _dmgTextBox;
                text.UnitsPerPixel = DmgTextUnitsPerPixel;
                text.Block.FontSize = DmgTextFontSize;
                text.Color = _dmgTextColour;
                view.SetupText(text);
                view.Setup(root.Transform);
            });
        }

        return new Template("Effect" + type, root =>
        {
            var visuals = root.Scene.Create("Visuals", root);
            WorldEffect view;
            if (Has<ParticleSystemCompPr>(config.Comps))
            {
                var particles = root.AddComponent<WorldParticleEffect>();
                var emitter = visuals.AddComponent<ParticleEmitter>();
                emitter.Sprite = config.Pref is null ? null : _looks.Get(config.Pref);
                InFight(emitter, EffectOrder);
                particles.SetupParticles(emitter);
                view = particles;
            }
            else
            {
                var sprite = root.AddComponent<WorldSpriteEffect>();
                sprite.SetupSprite(InFight(_looks.AddRenderer(visuals, "Sprite", config.Pref), EffectOrder));
                view = sprite;
            }

            view.Setup(visuals.Transform);
        });
    }

    /// <summary>The lowest level that has a look; levels counted from 1 leave the first entry empty.</summary>
    private static ConfigBuilding.LvlDesc? FirstLvlWithSprite(ConfigBuilding config)
    {
        for (var i = 0; i < config.LvlDescs.Length; i++)
        {
            if (config.LvlDescs[i].Sprite is not null)
            {
                return config.LvlDescs[i];
            }
        }

        return null;
    }

    private static bool Has<T>(CompPr[] comps)
        where T : CompPr
    {
        for (var i = 0; i < comps.Length; i++)
        {
            if (comps[i] is T)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Bars hang just above the look, however tall the building is.</summary>
    private static float BarHeight(SpriteLook? look) => look is null ? _barOffset.Y : (look.Size.Y * 0.5f) + BarGap;

    private static T InFight<T>(T renderer, int order)
        where T : Renderer
    {
        renderer.SortingLayerName = FightSortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private SpriteRenderer AddBar(SceneObject root, string name, Vector3 offset, BarPalette palette)
    {
        var go = root.Scene.Create(name, root);
        go.Transform.LocalPosition = offset;
        var renderer = InFight(go.AddComponent<SpriteRenderer>(), BarOrder);
        renderer.Sprite = _bar ??= Sprite.Rectangle("Bar", _barSize, Color.White);
        renderer.Shading = SpriteShading.BarFill;
        renderer.Bar = palette;
        return renderer;
    }

    private SpriteRenderer AddRange(SceneObject root)
    {
        var go = root.Scene.Create("Range", root);
        var renderer = InFight(go.AddComponent<SpriteRenderer>(), RangeOrder);
        renderer.Sprite = _range ??= new Sprite("Range", SpriteShape.Ring, new Vector2(200f)) { Fill = new Color(1f, 1f, 1f, 0.25f), RingWidth = 4f, RadiusProperty = "_Radius" };
        go.SetActive(false);
        return renderer;
    }
}
