using Plix.Pools;

namespace Game.Battle.Hud.Commands;

/// <summary>Show or hide the top panel's speed-up button; a forced state holds until the forced states are reset.</summary>
public struct SetSpeedUpBtnStateCmd : IPlixEntrySignal
{
    public bool State;
    public bool? ForceSet;

    public void Set(bool state)
    {
        State = state;
        ForceSet = null;
    }

    public void SetForce(bool state, bool isForced)
    {
        State = state;
        ForceSet = isForced;
    }
}
