using Engine.Scenes;

namespace Engine.Animation;

/// <summary>What one track of a clip binding writes to: the target, its transform and its colour target, side by side.</summary>
internal struct BoundTrack
{
    public SceneObject? Target;
    public Transform? Transform;
    public IColorTarget? Color;

    /// <summary>A plain transform, whose setters only store and invalidate; a value it already shows may be skipped.</summary>
    public bool IsPlain;
}
