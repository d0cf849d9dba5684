/*
 * Polls the pointer in OnUpdate, asks the engine for the next content position and applies it
 * through UpdatePos, which passes real moves on to the peripherals. Drag events only mark the
 * start of a drag; its release is seen by polling. Init must come first, since it builds the
 * engine from Config. UpdateSizes must follow a size change of viewport or content, because the
 * engine's bounds are computed there.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Qor.Ui.Display;

namespace Qor.Ui.Scroll;

/// <summary>Binds a scroll engine to a viewport and a content rectangle: once per frame it feeds the engine the pointer
/// and moves the content, telling its peripherals.</summary>
public sealed class UiQorScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// A squared distance: moves shorter than about 0.00001 count as none.
    /// </summary>
    private const float VectorEqualitySqr = 9.9999994e-11f;

    private QorDisplayHandler _displayHandler = null!;
    private QorScrollEngine? _engine;

    public QorScrollEngine.Config Config { get; set; } = new();

    public RectTransform ViewportRT { get; set; } = null!;

    public RectTransform ContentRT { get; set; } = null!;

    public UiQorScrollPeripheral[] Peripherals { get; set; } = [];

    public Vector2 ViewportSize => ViewportRT.Rect.Size;

    public Vector2 ContentSize => ContentRT.Rect.Size;

    public Vector2 ContentPos => ContentRT.AnchoredPosition;

    public Rect ContentPosBounds => Engine.ContentPosBounds;

    public Vector2 SnapSize => Config.SnapSize;

    public bool IsPosNegative => Config.IsPosNegative;

    public QorScrollEngine.EState StateX => Engine.StateX;

    public QorScrollEngine.EState StateY => Engine.StateY;

    private QorScrollEngine Engine => _engine ?? throw new QorUiException("scroll view '" + Owner.Name + "' is not inited");

    public void Init(QorDisplayHandler displayHandler, bool withUpdateSizes)
    {
        _displayHandler = displayHandler;
        // The engine copies the settings here, while SnapSize and IsPosNegative above read Config
        // live, so later changes would reach only those.
        _engine = new QorScrollEngine(Config, Loop.Time);
        foreach (var peripheral in Peripherals)
        {
            peripheral.Init(this);
        }

        if (withUpdateSizes)
        {
            UpdateSizes();
        }
    }

    public void UpdateSizes()
    {
        var viewport = ViewportSize;
        var content = ContentSize;
        // Content smaller than the viewport gets a range of 0, because clamping throws on a
        // negative size.
        Engine.UpdateBounds(new Rect(0f, 0f, Math.Max(content.X - viewport.X, 0f), Math.Max(content.Y - viewport.Y, 0f)));
        // Told only after the bounds are set, since peripherals may read them.
        foreach (var peripheral in Peripherals)
        {
            peripheral.OnUpdateSizes();
        }

        Engine.SetToIdle();
        UpdatePos(Engine.SetPos(ContentPos));
    }

    public void UpdatePos(Vector2 newPos)
    {
        if (Vector2.DistanceSquared(ContentRT.AnchoredPosition, newPos) < VectorEqualitySqr)
        {
            return;
        }

        ContentRT.AnchoredPosition = newPos;
        foreach (var peripheral in Peripherals)
        {
            peripheral.OnContentPosChanged();
        }
    }

    public void SetPos(Vector2 pos) => UpdatePos(Engine.SetPos(pos));

    /// <summary>
    /// Takes a positive distance and glides there, whereas SetPos expects the content's own sign
    /// and jumps.
    /// </summary>
    public void ScrollToPos(Vector2 pos) => Engine.StartManualScrollToPos(ContentPos, pos);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_engine is null)
        {
            return;
        }

        // The same conversion as in OnUpdate, so the engine can subtract the two pointer
        // positions.
        _engine.StartDrag(_displayHandler.ScreenPosToCanvasPosImpl(eventData.Position), ContentPos);
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    protected override void OnUpdate()
    {
        if (_engine is null)
        {
            return;
        }

        var input = Loop.Input;
        var touch = _displayHandler.ScreenPosToCanvasPosImpl(input.PointerPosition);
        UpdatePos(_engine.UpdateAndGetContentPos(input.PointerPressed, touch, ContentPos));
    }
}
