using Engine.Scenes;
using Game.Configs.Looks;
using Game.Shell;

namespace Game.World;

/// <summary>The scene views' root: the grid, the pools and the other world views, set when the scene is built.</summary>
public sealed class WorldCtx : Component
{
    public WorldGrid Grid { get; set; } = null!;

    public WorldBuildings Buildings { get; set; } = null!;

    public WorldUnits Units { get; set; } = null!;

    public WorldHand Hand { get; set; } = null!;

    public WorldCameraAnims CameraAnims { get; set; } = null!;

    public WorldWave WorldWave { get; set; } = null!;

    public WorldProjs Projs { get; set; } = null!;

    public WorldEffects Effects { get; set; } = null!;

    public WorldTutor Tutor { get; set; } = null!;

    /// <summary>The scene's one sprite source, so every pool's templates share the sprites of a look.</summary>
    public LookSprites Looks { get; set; } = new();

    /// <summary>Once, by start-up: the grid takes its cell size, the pools start empty.</summary>
    public void Init(ICtxForWorld ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        Grid.Init(ctx);
        Buildings.Init();
        Units.Init();
        Projs.Init();
        Effects.Init();
    }
}
