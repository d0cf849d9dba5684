using System.Globalization;
using Game.Shared.Money.Events;
using Plix.Core.Services;
using Plix.Pools;

namespace Game.Rewards;

/// <summary>The battle money; it never goes below 0.</summary>
public sealed class MoneyService : PlixServiceBase
{
    private float _mb;

    public float Mb => _mb;

    public bool CanChangeMb(float delta) => _mb + delta >= 0f;

    /// <summary>Changes the balance and announces it, also for 0; a change below 0 fails and changes nothing.</summary>
    public void ChangeMb(float delta, IPlixSignalWrite<MbChangedEv> mbChangedEv)
    {
        if (!CanChangeMb(delta))
        {
            throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "cannot change mb {0} by {1}", _mb, delta));
        }

        _mb += delta;
        mbChangedEv.Add().Delta = delta;
    }

    /// <summary>Nothing to read: the balance starts at 0.</summary>
    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
