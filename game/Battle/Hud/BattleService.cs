using Plix.Core.Services;
using Qor.Services.Platform;

namespace Game.Battle.Hud;

/// <summary>The chosen fight speed and the scale last applied to the game clock, with the debug override.</summary>
public sealed class BattleService : PlixServiceBase
{
    public float FightTimeScale { get; private set; }

    public float TimeScale { get; private set; }

    public float DebugTimeScale { get; private set; } = -1f;

    /// <summary>A positive debug scale replaces a positive request; 0 still stops the clock.</summary>
    public void SetTimeScale(float scale)
    {
        TimeScale = DebugTimeScale > 0f && scale > 0f ? DebugTimeScale : scale;
        QorPlatform.Required.Time.TimeScale = TimeScale;
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
