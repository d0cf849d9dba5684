namespace Engine.Animation;

public enum AnimationUpdateMode
{
    /// <summary>Follows the global time scale; stands still at scale 0.</summary>
    Scaled,

    /// <summary>Runs at real speed whatever the time scale.</summary>
    Unscaled,
}
