using System.Numerics;

namespace Engine.Scenes;

/// <summary>Position, rotation and scale of a scene object relative to its parent. World y grows upward.
/// The local-to-world matrix is cached and rebuilt on first read after this transform or one above it
/// changed, so drawing a still scene walks no parent chains; the world rotation is cached the same way, apart from the
/// matrix, so reading it does not build matrices.</summary>
public class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private Quaternion _rotation = Quaternion.Identity;
    private bool _rotationDirty = true;
    private bool _isNeutralChain;
    private bool _neutralDirty = true;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public int ChildCount => Owner.Children.Count;

    /// <summary>The direct child at <paramref name="index"/> in child order.</summary>
    public Transform GetChild(int index) => Owner.Children[index].Transform;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(LocalRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Local space to world space, cached until this transform or a parent changes.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                Rebuild();
            }

            return ref _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (_rotationDirty)
            {
                _rotation = Parent is { } parent ? parent.Rotation * _localRotation : _localRotation;
                _rotationDirty = false;
            }

            return _rotation;
        }

        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>World rotation in Euler degrees (z, then x, then y), each in [0, 360).</summary>
    public Vector3 Euler
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the local scales up the chain (ignores skew from rotated parents).</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * LocalScale : LocalScale;

    public void SetParent(Transform? parent, bool keepWorldPose = true) => Owner.SetParent(parent?.Owner, keepWorldPose);

    /// <summary>A point in this transform's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this transform's local space. An axis scaled to 0 maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        // Under containers at the origin, unturned and unscaled, every step below would take away a zero.
        if (IsNeutralChain)
        {
            return worldPoint;
        }

        var p = Parent is { } parent ? parent.InverseTransformPoint(worldPoint) : worldPoint;

        // Most containers neither turn nor scale; for them the general path below gives exactly this.
        if (_localRotation.IsIdentity && _localScale == Vector3.One)
        {
            return p - LocalPosition;
        }

        var unrotated = Vector3.Transform(p - LocalPosition, Quaternion.Inverse(LocalRotation));
        return new Vector3(SafeDivide(unrotated.X, LocalScale.X), SafeDivide(unrotated.Y, LocalScale.Y), SafeDivide(unrotated.Z, LocalScale.Z));
    }

    internal (Vector3 Position, Quaternion Rotation) CaptureWorldPose() => (Position, Rotation);

    internal void RestoreWorldPose((Vector3 Position, Quaternion Rotation) pose)
    {
        Position = pose.Position;
        Rotation = pose.Rotation;
    }

    /// <summary>Marks this transform and everything below it for a rebuild. A dirty transform's children
    /// are dirty already (a child rebuilds only after its parent, for the matrix, the rotation and the neutral chain
    /// alike), so the walk stops at a transform with all three dirty.</summary>
    internal void Invalidate()
    {
        if (_worldDirty && _rotationDirty && _neutralDirty)
        {
            return;
        }

        _worldDirty = true;
        _rotationDirty = true;
        _neutralDirty = true;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.Invalidate();
        }
    }

    /// <summary>
    /// This plain transform and every one above it sit exactly at the origin (no negative zero), unturned and unscaled:
    /// a world point is then the same point locally. Kept until this transform or one above it changes.
    /// </summary>
    private bool IsNeutralChain
    {
        get
        {
            if (_neutralDirty)
            {
                _isNeutralChain = GetType() == typeof(Transform) && IsPositiveZero(_localPosition) && _localRotation.IsIdentity
                    && _localScale == Vector3.One && (Parent?.IsNeutralChain ?? true);
                _neutralDirty = false;
            }

            return _isNeutralChain;
        }
    }

    private static bool IsPositiveZero(Vector3 v) =>
        BitConverter.SingleToInt32Bits(v.X) == 0 && BitConverter.SingleToInt32Bits(v.Y) == 0 && BitConverter.SingleToInt32Bits(v.Z) == 0;

    /// <summary>Brings derived local state (a rect transform's layout) up to date before the matrix is built.</summary>
    private protected virtual void RefreshLocal()
    {
    }

    private protected Vector3 StoredLocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    private void Rebuild()
    {
        RefreshLocal();
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        _localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
        _worldDirty = false;
    }

    private static float SafeDivide(float value, float scale) => scale == 0f ? 0f : value / scale;
}
