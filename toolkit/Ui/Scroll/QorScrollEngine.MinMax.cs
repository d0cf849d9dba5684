namespace Qor.Ui.Scroll;

public sealed partial class QorScrollEngine
{
    public readonly record struct MinMax(float Min, float Max)
    {
        /// <summary>An argument error when <see cref="Min"/> is above <see cref="Max"/>.</summary>
        public float Clamp(float val) => Math.Clamp(val, Min, Max);

        public bool IsInside(float val) => Min <= val && val <= Max;

        public bool IsOutside(float val) => val < Min || val > Max;

        /// <summary>The nearest step from <see cref="Min"/> (halves to even), clamped; a step of 0 or less leaves the value as is.</summary>
        public float SnappedClamp(float val, float step)
        {
            if (step <= 0f)
            {
                return val;
            }

            var n = MathF.Round((val - Min) / step, MidpointRounding.ToEven);
            return Clamp((n * step) + Min);
        }
    }
}
