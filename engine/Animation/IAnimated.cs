namespace Engine.Animation;

/// <summary>A component the animation step moves once per frame while it is live.</summary>
internal interface IAnimated
{
    AnimationUpdateMode UpdateMode { get; }

    /// <summary>Its place in the runner's list, or -1 while it is not there.</summary>
    int RunnerSlot { get; set; }

    void Step(float delta);
}
