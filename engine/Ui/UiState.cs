using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>What the groups and masks above an object impose on it: alpha, a clip rect (screen pixels,
/// y up), whether the pointer may reach it, and whether the object's own graphics are hidden by its mask.</summary>
internal readonly record struct UiState(float Alpha, bool Clipped, Rect Clip, bool BlocksRaycasts, bool HidesOwnGraphics = false)
{
    public static UiState Open => new(1f, false, default, true);

    /// <summary>The state below <paramref name="node"/>, given the state above it.</summary>
    public UiState Below(SceneObject node)
    {
        var state = this with { HidesOwnGraphics = false };
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.IsLive:
                    state = state with { Alpha = state.Alpha * group.Alpha, BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case RectMask mask when mask.IsLive && node.RectTransform is { } rt:
                    state = state.ClippedTo(rt.WorldRect);
                    break;
                case Mask mask when mask.IsLive && node.RectTransform is { } rt:
                    state = state.ClippedTo(rt.WorldRect) with { HidesOwnGraphics = !mask.ShowMaskGraphic };
                    break;
            }
        }

        return state;
    }

    private UiState ClippedTo(Rect area) => this with { Clipped = true, Clip = Clipped ? Clip.Intersect(area) : area };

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
