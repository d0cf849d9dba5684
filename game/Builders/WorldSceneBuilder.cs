/*
 * Creates the board's world objects under one root and collects their views in a WorldCtx. Build
 * calls one helper per view and stores what it returns; positions and sizes come from the layout,
 * grid and hand configs, the looks from LookSprites. Grid, hand and each tutorial panel are
 * created children first and then passed to their component's Setup. The camera is not created
 * here but is moved and zoomed to the build view, and the animations keep a reference to it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Configs;
using Game.Configs.Looks;
using Game.Screens;
using Game.Shared.Sequences;
using Game.World;

namespace Game.Builders;

/// <summary>
/// The board's scene views under one root: the area and grid backgrounds with the cells' container, the hand's
/// slots, the spawn area, the camera moves, the tutorial's hint panels and the four pools.
/// </summary>
public static class WorldSceneBuilder
{
    /// <summary>
    /// The orders form one stack: area, grid background and hand slots from back to front, with the
    /// hints far above. GameWorldScene gives cells GridBgOrder + 30, which is 10, so they lie over
    /// the slots at -15; keep such sums in mind when changing a value.
    /// </summary>
    public const int AreaBgOrder = -30;
    public const int GridBgOrder = -20;
    public const int SlotOrder = -15;
    public const int TutorOrder = 200;

    private static readonly Color _slotColour = new(0f, 0f, 0f, 0.28f);

    // Between the top panel and the tutorial's board, clear of both in the build view.
    private static readonly Vector3 _hintPos = new(0f, 3f, 0f);

    public static WorldCtx Build(Scene scene, ConfigsCtx configs, LookSprites looks, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(looks);
        ArgumentNullException.ThrowIfNull(camera);
        var root = scene.Create("world");
        var world = root.AddComponent<WorldCtx>();
        world.Looks = looks;
        world.Grid = BuildGrid(root, configs, looks);
        world.Hand = BuildHand(root, configs);
        world.WorldWave = BuildWave(root, configs.Layout);
        world.CameraAnims = BuildCameraAnims(root, camera);
        world.Tutor = BuildTutor(root, configs.Ui, looks);
        world.Buildings = Pool<WorldBuildings>(root, "buildings");
        world.Units = Pool<WorldUnits>(root, "units");
        world.Projs = Pool<WorldProjs>(root, "projs");
        world.Effects = Pool<WorldEffects>(root, "effects");
        return world;
    }

    /// <summary>The area's looks for the first area, until a location generates its own grid.</summary>
    private static WorldGrid BuildGrid(SceneObject root, ConfigsCtx configs, LookSprites looks)
    {
        var go = root.Scene.Create("grid", root);
        // Null when there is no first area or its visual has no description; the renderers are
        // then created with a null look.
        var look = FirstAreaLook(configs);
        var areaBg = looks.AddRenderer(go, "area_bg", look?.AreaBg);
        areaBg.SortingOrder = AreaBgOrder;
        // Takes the height of the build view, so the background is level with the camera there.
        areaBg.Transform.Position = new Vector3(0f, CameraViews.BuildPos.Y, 0f);

        var cellSize = configs.Grid.CellSize;
        var container = root.Scene.Create("cells", go);
        // GridOrigin is the centre of the first cell, while the container sits on that cell's
        // lower-left corner, hence the half cell. With cells of 1 by 1 and an origin of (-3.5, -2)
        // the container is at (-4, -2.5). GridBg measures from this corner too.
        container.Transform.Position = new Vector3(configs.Layout.GridOrigin - (cellSize * 0.5f), 0f);

        var bgs = new List<SpriteRenderer>();
        var sizeToBg = new Dictionary<WorldGrid.EGridBgSize, SceneObject>();
        // One background for each enum value, made in advance; the dictionary lets the grid find
        // the object for a size.
        foreach (var size in Enum.GetValues<WorldGrid.EGridBgSize>())
        {
            var bg = GridBg(go, container.Transform.Position, cellSize, size, looks, look?.GridBg);
            bgs.Add(bg);
            sizeToBg[size] = bg.Owner;
        }

        var grid = go.AddComponent<WorldGrid>();
        grid.Setup([.. bgs], areaBg, container.Transform, sizeToBg);
        return grid;
    }

    /// <summary>A background around the board's sub-grid of that size: centred across, standing on the bottom row; only the full board's shows at first.</summary>
    private static SpriteRenderer GridBg(SceneObject parent, Vector3 origin, Vector2 cellSize, WorldGrid.EGridBgSize size, LookSprites looks,
        SpriteLook? look)
    {
        var cells = CellsOf(size);
        var bg = looks.AddRenderer(parent, "grid_bg" + size, look);
        bg.SortingOrder = GridBgOrder;
        var full = CellsOf(WorldGrid.EGridBgSize._8x9) * cellSize;
        var area = cells * cellSize;
        // Across, the middle of the full board; upwards, half of the sub-grid's own height. With
        // unit cells, 4x5 is centred at (4, 2.5) from the origin and so covers columns 2 to 5 and
        // rows 0 to 4.
        bg.Transform.Position = origin + new Vector3(full.X * 0.5f, area.Y * 0.5f, 0f);
        if (look is not null)
        {
            // What the look adds around the full board is kept as a constant border for smaller
            // sizes, instead of shrinking with them. With unit cells and a look of 9 by 10 the
            // margin is 1 by 1, so 4x5 is scaled to 5/9 and 6/10, while the full board stays at 1.
            var margin = look.Size - full;
            bg.Transform.LocalScale = new Vector3((area + margin) / look.Size, 1f);
        }

        bg.Owner.SetActive(size == WorldGrid.EGridBgSize._8x9);
        return bg;
    }

    /// <summary>
    /// Sizes without their own arm count as the full 8 by 9, so a new enum value needs an arm here
    /// to get its real dimensions.
    /// </summary>
    private static Vector2 CellsOf(WorldGrid.EGridBgSize size) => size switch
    {
        WorldGrid.EGridBgSize._4x5 => new Vector2(4f, 5f),
        WorldGrid.EGridBgSize._6x9 => new Vector2(6f, 9f),
        _ => new Vector2(8f, 9f),
    };

    /// <summary>
    /// The length is tested first, so an empty area list gives null instead of an index error.
    /// </summary>
    private static ConfigAreas.VisualDesc? FirstAreaLook(ConfigsCtx configs) =>
        configs.Areas.All.Length > 0 && configs.Areas.VisualToDesc.TryGetValue(configs.Areas.All[0].Visual, out var desc) ? desc : null;

    /// <summary>The hand row at the slots' height; each slot shows a faint pad a hand cell wide.</summary>
    private static WorldHand BuildHand(SceneObject root, ConfigsCtx configs)
    {
        var go = root.Scene.Create("hand", root);
        var slotsAt = configs.Layout.HandSlots;
        // The first slot sets the height of the whole row; without slots the row lies at 0.
        var rowY = slotsAt.Length > 0 ? slotsAt[0].Y : 0f;
        var content = root.Scene.Create("content", go);
        content.Transform.Position = new Vector3(0f, rowY, 0f);
        var width = configs.Hand.CellWidth;
        // The pad is 0.3 narrower than a hand cell, so neighbours show a gap: a width of 1.5 gives
        // a pad of 1.2. The sprite is sized in pixels, hence the multiplication. All slots share
        // this one sprite.
        var pad = Sprite.Rectangle("hand_slot", new Vector2(width - 0.3f) * Sprite.DefaultPixelsPerUnit, _slotColour);
        var slots = new WorldHand.Slot[slotsAt.Length];
        for (var i = 0; i < slotsAt.Length; i++)
        {
            var slot = root.Scene.Create("slot" + i, content);
            slot.Transform.Position = new Vector3(slotsAt[i], 0f);
            var renderer = slot.AddComponent<SpriteRenderer>();
            renderer.Sprite = pad;
            renderer.SortingOrder = SlotOrder;
            // The target starts as the slot's own position, so at first there is no distance to
            // cover.
            slots[i] = new WorldHand.Slot(slot.Transform) { TargetPos = slot.Transform.Position };
        }

        var hand = go.AddComponent<WorldHand>();
        // The hand's area is one cell width per slot and one cell width high: five slots of 1.5
        // give 7.5 by 1.5.
        hand.Setup(content.Transform, slots, new Vector2(width * slotsAt.Length, width));
        return hand;
    }

    private static WorldWave BuildWave(SceneObject root, ConfigLayout layout)
    {
        var go = root.Scene.Create("wave", root);
        go.Transform.Position = new Vector3(layout.SpawnPos, 0f);
        var wave = go.AddComponent<WorldWave>();
        // The wave keeps the transform, not a copied position, so moving this object moves the
        // spawn point.
        wave.SpawnPos = go.Transform;
        wave.RangeX = layout.SpawnRangeX;
        wave.RangeY = layout.SpawnRangeY;
        return wave;
    }

    /// <summary>The camera starts at the build view; the moves go between the two marked points with the zoom alongside.</summary>
    private static WorldCameraAnims BuildCameraAnims(SceneObject root, Camera camera)
    {
        var go = root.Scene.Create("camera_anims", root);
        var build = Mark(go, "build_view", CameraViews.BuildPos);
        var fight = Mark(go, "fight_view", CameraViews.FightPos);
        // Set at once to the values from which ToFight starts, so the first move begins without a
        // jump.
        camera.Transform.Position = CameraViews.BuildPos;
        camera.OrthographicSize = CameraViews.BuildOrthoSize;

        var anims = go.AddComponent<WorldCameraAnims>();
        anims.ToFight = go.AddComponent<AnimationSequence>().Add(Move(camera, build, fight, CameraViews.BuildOrthoSize, CameraViews.FightOrthoSize));
        // The mirror of ToFight: points and zooms must be swapped together, or the camera would
        // arrive with the wrong zoom.
        anims.ToBuild = go.AddComponent<AnimationSequence>().Add(Move(camera, fight, build, CameraViews.FightOrthoSize, CameraViews.BuildOrthoSize));
        return anims;
    }

    /// <summary>
    /// Position and zoom share duration and easing, so they stay in step all the way; change both
    /// tweens alike.
    /// </summary>
    private static Game.Shared.Sequences.Parallel Move(Camera camera, Transform from, Transform to, float fromSize, float toSize) => new()
    {
        All =
        [
            new TweenMove { Target = camera.Transform, From = from, To = to, Duration = CameraViews.MoveDuration, Ease = Engine.Tweens.Ease.InOutQuad },
            new TweenOrthoSize { Target = camera, From = fromSize, To = toSize, Duration = CameraViews.MoveDuration, Ease = Engine.Tweens.Ease.InOutQuad },
        ],
    };

    /// <summary>
    /// An object that only marks a position, since the move tweens take transforms as their ends.
    /// </summary>
    private static Transform Mark(SceneObject parent, string name, Vector3 pos)
    {
        var go = parent.Scene.Create(name, parent);
        go.Transform.Position = pos;
        return go.Transform;
    }

    /// <summary>One hidden hint per tutorial step: its text above the board and a ring the steps move onto what to touch.</summary>
    private static WorldTutor BuildTutor(SceneObject root, ConfigUi ui, LookSprites looks)
    {
        var go = root.Scene.Create("tutor", root);
        var panels = new Dictionary<WorldTutor.EPanel, WorldTutorPanel>();
        // Each enum value needs a text under "Tutor" plus its name, so a new panel kind also needs
        // a new entry in the interface's texts.
        foreach (var kind in Enum.GetValues<WorldTutor.EPanel>())
        {
            var panel = root.Scene.Create("tutor_" + kind, go);
            var text = panel.AddComponent<TextRenderer>();
            panel.Transform.Position = _hintPos;
            text.BoxSize = new Vector2(10f, 1.2f);
            text.Block.FontSize = 48f;
            text.SortingOrder = TutorOrder;
            // The callback captures this pass's own text variable, so each localised string
            // reaches its own panel.
            panel.AddComponent(new UiLocText(ui.Texts["Tutor" + kind], value => text.Value = value));
            // A child of the panel, so the ring is hidden and shown along with the hint.
            var highlight = looks.AddRenderer(panel, "highlight", ui.Icons["RangeCircle"]);
            highlight.SortingOrder = TutorOrder;
            var view = panel.AddComponent<WorldTutorPanel>();
            view.Setup(panel, highlight.Transform);
            panel.SetActive(false);
            panels[kind] = view;
        }

        var tutor = go.AddComponent<WorldTutor>();
        tutor.Setup(panels);
        return tutor;
    }

    /// <summary>
    /// Only makes a named object and puts the pool component on it; no pooled items are created in
    /// this method.
    /// </summary>
    private static T Pool<T>(SceneObject root, string name)
        where T : Component, new()
    {
        var go = root.Scene.Create(name, root);
        return go.AddComponent<T>();
    }
}
