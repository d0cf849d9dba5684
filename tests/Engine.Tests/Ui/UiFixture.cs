using System.Numerics;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A headless host with helpers to build canvases, rects and images.</summary>
public sealed class UiFixture : IDisposable
{
    public TestHost T { get; } = new();

    public void Dispose() => T.Dispose();

    /// <summary>A root canvas scaled to 1080 units wide, with a raycaster, fitted to the current screen.</summary>
    public Canvas Canvas(string name, int sortOrder = 0)
    {
        var obj = T.Scene.CreateUi(name);
        obj.AddComponent<CanvasScaler>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public RectTransform Rect(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var rt = T.Scene.CreateUi(name, parent).RectTransform!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>An image stretched over its parent.</summary>
    public Image Panel(string name, SceneObject parent)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        return rt.Owner.AddComponent<Image>();
    }
}
