/*
 * Turns canvas trees into an ordered draw list and finds the graphic under a point. Both walks
 * start from the state inherited above the canvas, fold in each object's groups and masks through
 * UiState.Below, then visit its graphics before its children. Later visits therefore lie on top,
 * which Raycast relies on. Draw also tracks the current scissor in fields, while Raycast is static
 * and leaves them alone.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Walks canvases in hierarchy order, depth first, for drawing and for finding what the pointer is over.
/// A nested canvas is skipped by its parent: it is walked as a canvas of its own.</summary>
internal sealed class UiWalker
{
    private readonly DrawList _list;
    private bool _scissorOn;
    private Rect _scissor;
    private int _screenHeight;

    public UiWalker(DrawList list)
    {
        _list = list;
    }

    public void Draw(ReadOnlySpan<Canvas> canvases, int screenHeight)
    {
        _screenHeight = screenHeight;
        _scissorOn = false;
        for (var i = 0; i < canvases.Length; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsLive)
            {
                DrawNode(canvas.Owner, UiState.Above(canvas.Owner), isCanvasRoot: true);
            }
        }

        // Ends with clipping off, so draws added afterwards escape the last mask and the next
        // Draw's starting assumption holds.
        SetScissor(false, default);
    }

    /// <summary>The topmost raycast target under the screen point on canvases with an enabled raycaster, or null.</summary>
    public static Graphic? Raycast(ReadOnlySpan<Canvas> canvases, Vector2 screenPoint)
    {
        // Later canvases are drawn over earlier ones, so the search runs backwards and the first
        // canvas with a hit wins.
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsLive || canvas.GetComponent<GraphicRaycaster>() is not { IsLive: true })
            {
                continue;
            }

            Graphic? hit = null;
            HitNode(canvas.Owner, UiState.Above(canvas.Owner), screenPoint, isCanvasRoot: true, ref hit);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static void HitNode(SceneObject node, UiState above, Vector2 point, bool isCanvasRoot, ref Graphic? hit)
    {
        if (!node.ActiveInHierarchy || (!isCanvasRoot && node.GetComponent<Canvas>() is not null))
        {
            return;
        }

        var state = above.Below(node);
        // Prunes the whole subtree: Below only ANDs this flag, so no descendant could turn it back
        // on.
        if (!state.BlocksRaycasts)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsLive: true, RaycastTarget: true } graphic && state.Admits(point)
                && graphic.RectTransform.ContainsScreenPoint(point))
            {
                // No early exit: a later component or child is drawn on top, so it overwrites the
                // hit.
                hit = graphic;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            HitNode(children[i], state, point, isCanvasRoot: false, ref hit);
        }
    }

    private void DrawNode(SceneObject node, UiState above, bool isCanvasRoot)
    {
        if (!node.ActiveInHierarchy || (!isCanvasRoot && node.GetComponent<Canvas>() is not null))
        {
            return;
        }

        var state = above.Below(node);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsLive: true } graphic)
            {
                // Skips only this object's graphics; the children are still walked, because Below
                // resets HidesOwnGraphics for each of them.
                if (state.HidesOwnGraphics || (state.Clipped && (state.Clip.Width <= 0f || state.Clip.Height <= 0f)))
                {
                    continue;
                }

                SetScissor(state.Clipped, state.Clip);
                graphic.AddDraws(_list, state.Alpha, _screenHeight);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], state, isCanvasRoot: false);
        }
    }

    private void SetScissor(bool on, Rect area)
    {
        // While clipping stays off the area is irrelevant, so neighbours sharing a clip state add
        // no extra scissor draw.
        if (on == _scissorOn && (!on || area == _scissor))
        {
            return;
        }

        _scissorOn = on;
        _scissor = area;
        // Flips from y up to y down: on a 1080-high screen, y 100 with height 200 becomes a top of
        // 780.
        var host = new Rect(area.X, _screenHeight - area.Y - area.Height, area.Width, area.Height);
        _list.Add(new ScissorDraw(on, on ? host : default));
    }
}
