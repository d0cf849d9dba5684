using Engine.Scenes;

namespace Game.Shared.Sequences;

/// <summary>Switches an object on or off, without waiting.</summary>
public sealed class SetActive : IAnimationUnit
{
    public SceneObject Target = null!;

    public bool ToState;

    public float GetDuration() => 0f;

    public void Play() => Target.SetActive(ToState);

    public void Complete()
    {
    }
}
