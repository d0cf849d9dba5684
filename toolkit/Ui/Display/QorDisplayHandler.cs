/*
 * Caches the screen size in pixels, the canvas size in canvas units and the main camera's pixel
 * rectangle, which the item alignment and some of the position conversions depend on. CrInit has
 * to run to its end first: it gathers the items, waits for the canvas, measures, aligns and
 * decides whether per-frame updates are needed. After that OnUpdate either follows rotations
 * through a routine that can be stopped and restarted, or measures and aligns again when the
 * screen size differs from the cached one.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;

namespace Qor.Ui.Display;

/// <summary>
/// Adapts the scene to the real display: waits for the canvas to settle, cuts the main camera to a 9:16 column with black
/// bars on a wider screen, measures the safe area and lets every display item re-align. Converts between screen, canvas
/// and world positions. On tablets it follows rotations; in a resizable window it fits the frame again after a resize.
/// </summary>
public sealed class QorDisplayHandler : Component
{
    public const float PortraitRatio = 0.5625f;
    /// <summary>
    /// Compared with a squared distance, so canvas sizes less than about 0.00001 units apart count
    /// as equal.
    /// </summary>
    private const float VectorEqualitySqr = 9.9999994e-11f;
    private const int StableChecks = 5;

    private QorDisplayItemBase[] _items = [];
    private Vector2 _screenSize;
    private Vector2 _canvasSize;
    private Rect _screenViewport;
    private bool _isRotationAllowed;
    private Routine? _crRotation;
    private ScreenOrientation _targetOrientation;
    /// <summary>
    /// Set when a zero time scale cuts a rotation short. The target orientation was already updated
    /// by then, so without this flag the rotation would not be taken up again.
    /// </summary>
    private bool _isForceRotatePended;
    private bool _isInited;

    public float SafeAreaTopOffset { get; set; }

    public float SafeAreaBotOffset { get; set; }

    public Camera MainCamera { get; set; } = null!;

    public Camera? BackCamera { get; set; }

    public RectTransform MainCanvasRT { get; set; } = null!;

    public IQorDisplayDevice Device { get; set; } = new QorDesktopDisplayDevice();

    public Rect MainCanvasRect => MainCanvasRT.Rect;

    public Vector2 ScreenSize => _screenSize;

    public Vector2 CanvasSize => _canvasSize;

    public Rect ScreenViewport => _screenViewport;

    public event Action? EvOrientationChanged;

    public IEnumerator CrInit()
    {
        // The items are collected only here, so one that joins the scene later is not aligned.
        _items = [.. Scene.FindAll<QorDisplayItemBase>()];
        AllowLandscapeRotation(false);
        _isRotationAllowed = false;
        yield return CrWaitCanvasStableScale();
        Measure();
        AlignItems(true);
        _targetOrientation = Loop.Screen.Orientation;
        _isRotationAllowed = !Device.IsEditor && Device.IsTablet(Loop.Screen);
        AllowLandscapeRotation(_isRotationAllowed);
        _isInited = true;
        // A device that neither rotates nor resizes needs no updates, so the component switches
        // itself off and keeps the first layout.
        Enabled = _isRotationAllowed || Device.FollowsResize;
    }

    public Vector2 GetCursorScreenPos() => Loop.Input.PointerPosition;

    public Vector2 CursorToCanvasPos() => ScreenPosToCanvasPosImpl(GetCursorScreenPos());

    /// <summary>
    /// Scales each axis and keeps the origin: with a 720 by 1280 screen and a 1080 by 1920 canvas,
    /// pixel (360, 640) becomes (540, 960). The cached sizes must have been measured, or this
    /// divides by zero.
    /// </summary>
    public Vector2 ScreenPosToCanvasPosImpl(Vector2 screenPos) => screenPos / _screenSize * _canvasSize;

    public Vector2 CursorToWorldPos() => ScreenPosToWorldPos(GetCursorScreenPos());

    /// <summary>A point over a black bar counts as on the nearest edge of the camera's column.</summary>
    public Vector2 ScreenPosToWorldPos(Vector2 screenPos)
    {
        var v = _screenViewport;
        var x = Math.Clamp(screenPos.X, v.X, v.X + v.Width);
        var y = Math.Clamp(screenPos.Y, v.Y, v.Y + v.Height);
        var world = MainCamera.ScreenToWorldPoint(new Vector3(x, y, 0f));
        return new Vector2(world.X, world.Y);
    }

    public Vector2 PedToWorldPos(PointerEventData ped) => ScreenPosToWorldPos(ped.Position);

    /// <summary>The inverse of <see cref="WorldPosToCanvasPos"/>: a point of the main canvas rectangle's local space is
    /// first taken to screen pixels (canvas units are not pixels unless the screen is 1080 wide), then into the world.</summary>
    public Vector2 CanvasPosToWorldPos(Vector2 pos)
    {
        var screen = MainCanvasRT.TransformPoint(new Vector3(pos, 0f));
        var world = MainCamera.ScreenToWorldPoint(screen with { Z = 0f });
        return new Vector2(world.X, world.Y);
    }

    public Vector2 WorldPosToCanvasPos(Vector3 worldPos)
    {
        var screen = MainCamera.WorldToScreenPoint(worldPos);
        return RtPosToMainCanvasPosImpl(new Vector2(screen.X, screen.Y));
    }

    /// <summary>A screen point in the main canvas rectangle's local space; the canvas's centre where the canvas is flattened.</summary>
    public Vector2 RtPosToMainCanvasPosImpl(Vector2 rtPos) =>
        MainCanvasRT.ScreenPointToLocalPoint(rtPos, out var local) ? local : Vector2.Zero;

    public Vector2 GetRtPosOnMainCanvas(RectTransform rt)
    {
        var p = rt.Position;
        return RtPosToMainCanvasPosImpl(new Vector2(p.X, p.Y));
    }

    /// <summary>The anchored position the rectangle would have on the main canvas under that anchor and pivot.</summary>
    public Vector2 GetRtPosOnMainCanvas(RectTransform rt, Vector2 desiredAnchor, Vector2 desiredPivot) =>
        GetRtPosOnMainCanvas(rt) + ((new Vector2(0.5f) - desiredAnchor) * MainCanvasRect.Size) + (rt.Rect.Size * (desiredPivot - rt.Pivot));

    public bool IsCanvasPosInRt(Vector2 canvasPos, RectTransform rt)
    {
        // Zero anchor and pivot give the rectangle's lower left corner counted from the canvas's
        // lower left corner, the space CursorToCanvasPos returns. The left and bottom edges belong
        // to the rectangle, the right and top edges do not.
        var r = GetRtPosOnMainCanvas(rt, Vector2.Zero, Vector2.Zero);
        var size = rt.Rect.Size;
        return r.X <= canvasPos.X && canvasPos.X < r.X + size.X && r.Y <= canvasPos.Y && canvasPos.Y < r.Y + size.Y;
    }

    public void AllowLandscapeRotation(bool isOn)
    {
        Loop.Screen.AutorotateToLandscapeLeft = isOn;
        Loop.Screen.AutorotateToLandscapeRight = isOn;
    }

    public bool IsEditorSimulator() => false;

    /// <summary>(top, bottom) safe insets in canvas units; 0 where the device has none to measure.</summary>
    public (float Top, float Bottom) GetSafeOffsetsOnCanvas(Vector2 screenSize, Vector2 canvasSize)
    {
        if (!Device.UsesSafeArea)
        {
            return (0f, 0f);
        }

        var safe = Loop.Screen.SafeArea;
        // The width alone gives the scale for both axes. A 1440 by 3200 screen on a 1080 by 2400
        // canvas gives 0.75; a safe area starting at y 80 with height 3000 then leaves 60 at the
        // bottom and 2400 - (2250 + 60) = 90 at the top.
        var k = canvasSize.X / screenSize.X;
        var bottom = k * safe.Y;
        return (canvasSize.Y - ((k * safe.Height) + bottom), bottom);
    }

    public void AlignItems(bool useSafeArea)
    {
        // The ratio comes from the camera's column, not the whole screen, so items on a screen
        // with black bars align as on a 9:16 display.
        var pixels = MainCamera.PixelRect;
        var ratio = pixels.Width / pixels.Height;
        float top = 0f, bottom = 0f;
        if (useSafeArea)
        {
            (top, bottom) = GetSafeOffsetsOnCanvas(_screenSize, _canvasSize);
            // The extra offsets may be negative to reduce an inset, but the result stops at zero.
            top = Math.Max(0f, top + SafeAreaTopOffset);
            bottom = Math.Max(0f, bottom + SafeAreaBotOffset);
        }

        foreach (var item in _items)
        {
            item.Align(ratio, top, bottom);
        }
    }

    protected override void OnUpdate()
    {
        if (!_isInited)
        {
            return;
        }

        if (_isRotationAllowed)
        {
            FollowRotation();
        }
        else if (Device.FollowsResize && new Vector2(Loop.Screen.Width, Loop.Screen.Height) != _screenSize)
        {
            Measure();
            AlignItems(true);
        }
    }

    private void Measure()
    {
        _screenSize = new Vector2(Loop.Screen.Width, Loop.Screen.Height);
        // The viewport has to be set before PixelRect is read, because the pixel rectangle follows
        // from it.
        AddBlackBarsIfRequired(_screenSize);
        _screenViewport = MainCamera.PixelRect;
        _canvasSize = MainCanvasRT.SizeDelta;
    }

    private void AddBlackBarsIfRequired(Vector2 screenSize)
    {
        var (w, h) = (screenSize.X, screenSize.Y);
        var hasBars = !Device.IsEditor && w / h > PortraitRatio;
        if (hasBars)
        {
            // The viewport is in fractions of the screen: at 1920 by 1080 the width is 1080 *
            // 0.5625 / 1920, about 0.316, and the left edge about 0.342, which centres the column.
            var width = h * PortraitRatio / w;
            MainCamera.Viewport = new Rect((1f - width) * 0.5f, 0f, width, 1f);
        }
        else
        {
            MainCamera.Viewport = new Rect(0f, 0f, 1f, 1f);
        }

        BackCamera?.Owner.SetActive(hasBars);
    }

    private IEnumerator CrWaitCanvasStableScale()
    {
        var remembered = MainCanvasRT.SizeDelta;
        var count = 0;
        // Ends after five checks in a row without a change. A change restarts the count against
        // the new size, so a canvas that keeps changing keeps the caller waiting.
        while (count < StableChecks)
        {
            yield return new WaitForSeconds(0.01f);
            count++;
            var now = MainCanvasRT.SizeDelta;
            if (Vector2.DistanceSquared(now, remembered) >= VectorEqualitySqr)
            {
                remembered = now;
                count = 0;
            }
        }
    }

    private void FollowRotation()
    {
        if (Loop.Time.TimeScale != 0f)
        {
            var orientation = Loop.Screen.Orientation;
            if (orientation != _targetOrientation || _isForceRotatePended)
            {
                // An earlier rotation is stopped first, so that two routines never write the
                // measurements in turn.
                StopRoutine(_crRotation);
                _isForceRotatePended = false;
                // Stored at once rather than when the routine ends; otherwise the next frame would
                // see a difference again and restart it.
                _targetOrientation = orientation;
                _crRotation = StartRoutine(CrRotateScreen(orientation));
            }
        }
        else if (_crRotation is { IsRunning: true })
        {
            StopRoutine(_crRotation);
            _crRotation = null;
            _isForceRotatePended = true;
        }
    }

    private IEnumerator CrRotateScreen(ScreenOrientation orient)
    {
        var isLandscape = orient is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        var screen = Loop.Screen;
        // Measuring waits until width and height agree with the orientation, for example 2048 by
        // 1536 for landscape.
        yield return new WaitUntil(() => isLandscape ? screen.Width > screen.Height : screen.Width < screen.Height);
        _screenSize = new Vector2(screen.Width, screen.Height);
        AddBlackBarsIfRequired(_screenSize);
        yield return CrWaitCanvasStableScale();
        // Read only after the canvas has settled, unlike the screen size, which the black bars
        // needed beforehand.
        _screenViewport = MainCamera.PixelRect;
        _canvasSize = MainCanvasRT.SizeDelta;
        // Landscape aligns with zero insets, which leaves out SafeAreaTopOffset and
        // SafeAreaBotOffset as well.
        AlignItems(!isLandscape);
        EvOrientationChanged?.Invoke();
        _crRotation = null;
    }
}
