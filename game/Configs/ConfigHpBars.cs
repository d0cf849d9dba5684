using System.Numerics;

namespace Game.Configs;

public sealed class ConfigHpBars
{
    /// <summary>Catch-up speed of the trailing part in bar maxima per second: for a vanishing loss, for a whole bar.</summary>
    public Vector2 DiffSpeedRange;
}
