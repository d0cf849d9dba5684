using Plix.Pools;

namespace Game.Battle.Hud.Commands;

/// <summary>Shows or hides the top panel's pause button; a forced state holds until the forced states are reset.</summary>
public struct SetPauseBtnStateCmd : IPlixEntrySignal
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
