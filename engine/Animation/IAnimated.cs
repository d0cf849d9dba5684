namespace Engine.Animation;

/// <summary>A component the animation step moves once per frame while it is live.</summary>
internal interface IAnimated
{
    AnimationUpdateMode UpdateMode { get; }

    void Step(float delta);
}
