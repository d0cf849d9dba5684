namespace Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition it lets through uses it up.</summary>
    Trigger,
}
