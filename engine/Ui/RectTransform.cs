using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A transform laid out inside its parent's rect: anchors (fractions of the parent rect), a pivot
/// (fraction of its own rect), a size delta (its size minus the anchors' span) and an anchored position
/// (the pivot's offset from the anchor point). Under a screen-overlay canvas, world positions are screen
/// pixels with y up. The layout is recomputed with the world matrix, after a change here or above.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Rect _rect;

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Its rectangle in its own local space: the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            _ = LocalToWorld;
            return _rect;
        }
    }

    /// <summary>The local position follows from the layout; setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            _ = LocalToWorld;
            return StoredLocalPosition;
        }

        set
        {
            var anchorPoint = AnchorPoint(ParentRect());
            _anchoredPosition = new Vector2(value.X, value.Y) - anchorPoint;
            StoredLocalPosition = StoredLocalPosition with { Z = value.Z };
            Invalidate();
        }
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        ref readonly var m = ref LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), m);
    }

    /// <summary>Its rect in world space as the box around its corners (screen pixels under an overlay canvas).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(Flat(c[0]), Flat(c[1])), Vector2.Min(Flat(c[2]), Flat(c[3])));
            var max = Vector2.Max(Vector2.Max(Flat(c[0]), Flat(c[1])), Vector2.Max(Flat(c[2]), Flat(c[3])));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>A screen point (pixels, y up) in this rect's local space, for a screen-overlay canvas where no
    /// camera is involved. False only when the rect is flattened to nothing and no point maps onto it.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        var m = LocalToWorld;
        if (!Matrix4x4.Invert(m, out var inverse))
        {
            localPoint = default;
            return false;
        }

        var local = Vector3.Transform(new Vector3(screenPoint, Position.Z), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>True when the screen point falls inside the rect.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Canvas side: places a root rect over the whole screen without touching it when nothing changed.</summary>
    internal void DriveAsRoot(Vector2 screenSize, float scale)
    {
        var size = screenSize / scale;
        var centre = screenSize / 2f;
        if (_anchorMin == Vector2.Zero && _anchorMax == Vector2.Zero && _pivot == new Vector2(0.5f) && _sizeDelta == size
            && _anchoredPosition == centre && LocalScale == new Vector3(scale, scale, 1f) && LocalRotation == Quaternion.Identity)
        {
            return;
        }

        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f);
        _sizeDelta = size;
        _anchoredPosition = centre;
        LocalRotation = Quaternion.Identity;
        LocalScale = new Vector3(scale, scale, 1f);
        Invalidate();
    }

    private protected override void RefreshLocal()
    {
        var parent = ParentRect();
        var size = (parent.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        _rect = new Rect(-_pivot * size, size);
        StoredLocalPosition = new Vector3(AnchorPoint(parent) + _anchoredPosition, StoredLocalPosition.Z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private Vector2 AnchorPoint(Rect parent) => parent.Position + (parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Invalidate();
    }
}
