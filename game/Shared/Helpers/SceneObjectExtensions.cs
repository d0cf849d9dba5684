using Engine.Scenes;

namespace Game.Shared.Helpers;

public static class SceneObjectExtensions
{
    /// <summary>Sets the own active flag only when it differs, so enable and disable callbacks do not run for nothing.</summary>
    public static void SetActiveSafe(this SceneObject go, bool isActive)
    {
        if (go.ActiveSelf != isActive)
        {
            go.SetActive(isActive);
        }
    }
}
