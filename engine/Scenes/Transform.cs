using System.Numerics;

namespace Engine.Scenes;

/// <summary>Position, rotation and scale of a scene object relative to its parent. World y grows upward.</summary>
public class Transform
{
    private Quaternion _localRotation = Quaternion.Identity;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public int ChildCount => Owner.Children.Count;

    /// <summary>The direct child at <paramref name="index"/> in child order.</summary>
    public Transform GetChild(int index) => Owner.Children[index].Transform;

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(LocalRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => Parent is { } parent ? parent.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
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
    public Vector3 TransformPoint(Vector3 localPoint)
    {
        var p = Vector3.Transform(localPoint * LocalScale, LocalRotation) + LocalPosition;
        return Parent is { } parent ? parent.TransformPoint(p) : p;
    }

    /// <summary>A world point in this transform's local space. An axis scaled to 0 maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var p = Parent is { } parent ? parent.InverseTransformPoint(worldPoint) : worldPoint;
        var unrotated = Vector3.Transform(p - LocalPosition, Quaternion.Inverse(LocalRotation));
        return new Vector3(SafeDivide(unrotated.X, LocalScale.X), SafeDivide(unrotated.Y, LocalScale.Y), SafeDivide(unrotated.Z, LocalScale.Z));
    }

    internal (Vector3 Position, Quaternion Rotation) CaptureWorldPose() => (Position, Rotation);

    internal void RestoreWorldPose((Vector3 Position, Quaternion Rotation) pose)
    {
        Position = pose.Position;
        Rotation = pose.Rotation;
    }

    private static float SafeDivide(float value, float scale) => scale == 0f ? 0f : value / scale;
}
