using Engine.Scenes;
using Game.Shell;

namespace Game.World;

/// <summary>The scene views' root: the grid, the pools and the other world views, set when the scene is built.</summary>
public sealed class WorldCtx : Component
{
    public void Init(ICtxForWorld ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
    }
}
