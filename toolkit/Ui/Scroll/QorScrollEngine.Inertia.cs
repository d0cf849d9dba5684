namespace Qor.Ui.Scroll;

public sealed partial class QorScrollEngine
{
    /// <summary>A glide of one axis from a start to an end position over a duration of game time.</summary>
    public struct Inertia
    {
        public EType Type;
        public float StartTime;
        public float Duration;
        public float StartPos;
        public float EndPos;

        public Inertia(EType type, float startTime, float duration, float startPos, float endPos)
        {
            Type = type;
            StartTime = startTime;
            Duration = duration;
            StartPos = startPos;
            EndPos = endPos;
        }

        public enum EType
        {
            OutExpo = 0,
            InOutSin = 1,
        }

        /// <summary>Where the glide stands at <paramref name="now"/>; a duration of 0 or less is over at once.</summary>
        public readonly Result Move(float pos, float now)
        {
            var progress = Duration > 0f ? Math.Clamp((now - StartTime) / Duration, 0f, 1f) : 1f;
            var newPos = Type == EType.InOutSin
                ? QorEaseHelper.InOutSin(progress, StartPos, EndPos)
                : QorEaseHelper.OutExpo(progress, StartPos, EndPos);
            return new Result(newPos, newPos - pos, progress);
        }

        public readonly record struct Result(float NewPos, float DeltaPos, float Progress);
    }
}
