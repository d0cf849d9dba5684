using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>What the groups and masks above an object impose on it: alpha, a clip rect (screen pixels,
/// y up) and whether the pointer may reach it.</summary>
internal readonly record struct UiState(float Alpha, bool Clipped, Rect Clip, bool BlocksRaycasts)
{
    public static UiState Open => new(1f, false, default, true);

    /// <summary>The state below <paramref name="node"/>, given the state above it.</summary>
    public UiState Below(SceneObject node)
    {
        var state = this;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.IsLive:
                    state = state with { Alpha = state.Alpha * group.Alpha, BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case RectMask mask when mask.IsLive && node.RectTransform is { } rt:
                    var area = rt.WorldRect;
                    state = state with { Clipped = true, Clip = state.Clipped ? state.Clip.Intersect(area) : area };
                    break;
            }
        }

        return state;
    }

    public bool Admits(System.Numerics.Vector2 screenPoint) => !Clipped || Clip.Contains(screenPoint);

    /// <summary>The state a nested canvas inherits from the objects above it.</summary>
    public static UiState Above(SceneObject node)
    {
        if (node.Parent is not { } parent)
        {
            return Open;
        }

        return Above(parent).Below(parent);
    }
}
