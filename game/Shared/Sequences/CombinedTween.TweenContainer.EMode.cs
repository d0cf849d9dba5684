/*
 * CombinedTween joins a tween for Join and appends it otherwise.
 */
namespace Game.Shared.Sequences;

public sealed partial class CombinedTween
{
    public sealed partial class TweenContainer
    {
        public enum EMode
        {
            Append = 0,
            Join = 1,
        }
    }
}
