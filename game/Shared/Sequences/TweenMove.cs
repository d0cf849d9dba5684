using Engine.Scenes;
using Engine.Tweens;

namespace Game.Shared.Sequences;

/// <summary>Moves a transform to where another one stands; a reset puts it where a third one stands.</summary>
public sealed class TweenMove : TweenUnit
{
    public Transform Target = null!;

    public Transform From = null!;

    public Transform To = null!;

    public override Tween GetTween() => Target.TweenPosition(To.Position, Duration);

    public override SceneObject GetLinkTarget() => Target.Owner;

    public override void Reset() => Target.Position = From.Position;
}
