namespace Game.Shared.Sequences;

public sealed partial class CombinedTween
{
    /// <summary>One tween unit of the sequence and how it is placed on it.</summary>
    public sealed partial class TweenContainer
    {
        public TweenUnit Unit = null!;

        public EMode Mode;
    }
}
