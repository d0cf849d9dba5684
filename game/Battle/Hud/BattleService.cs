using Game.Battle.Hud.Events;
using Plix.Core.Services;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Battle.Hud;

/// <summary>
/// The chosen fight speed, the scale last put on the game clock and the debug override; a debug scale above 0
/// replaces every running scale, while a request of 0 still stops the clock.
/// </summary>
public sealed class BattleService : PlixServiceBase
{
    public float FightTimeScale { get; private set; }

    public float TimeScale { get; private set; }

    public float DebugTimeScale { get; private set; } = -1f;

    public void SetTimeScale(float scale) => ApplyTimeScale(DebugTimeScale > 0f && scale > 0f ? DebugTimeScale : scale);

    public void RevertFightTimeScale() => SetTimeScale(FightTimeScale);

    /// <summary>Keeps the chosen speed (a negative one as 0) and announces it; the clock is not touched.</summary>
    public void SetFightTimeScale(float scale, IPlixSignalWrite<FightTimeScaleChangedEv> writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        FightTimeScale = scale < 0f ? 0f : scale;
        writer.Add().Scale = FightTimeScale;
    }

    public void SetDebugTimeScale(float scale) => DebugTimeScale = scale;

    /// <summary>Stops the clock whatever the override: the pause is never sped up.</summary>
    public void StopTimeScale() => ApplyTimeScale(0f);

    /// <summary>The clock back to 1, or to the override; the chosen fight speed stays.</summary>
    public void Reset() => ApplyTimeScale(DebugTimeScale > 0f ? DebugTimeScale : 1f);

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }

    private void ApplyTimeScale(float scale)
    {
        TimeScale = scale;
        QorPlatform.Required.Time.TimeScale = scale;
    }
}
