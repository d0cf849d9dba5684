using Qor.Services.Prefs;

namespace Qor.Services.Time;

/// <summary>The device time of the first launch and the real seconds since install by the network clock.</summary>
public sealed class QorRealTimeHandler
{
    private readonly TimeProvider _clock;
    private DateTime _deviceUtcInstallTime;

    // Summed in double for the same reason as the in-game seconds; stored as float.
    private double _netSecsInRealFromInstall;

    public QorRealTimeHandler(TimeProvider clock)
    {
        _clock = clock;
    }

    public float NetSecsInRealFromInstall => (float)_netSecsInRealFromInstall;

    public float DeviceSecsInRealFromInstall
    {
        get
        {
            var secs = (float)(_clock.GetUtcNow().UtcDateTime - _deviceUtcInstallTime).TotalSeconds;
            return secs < 0 ? 0 : secs;
        }
    }

    public void LoadTimer()
    {
        _deviceUtcInstallTime = QorTimePrefs.TryGetTime(QorDb.KEY_TIME_DEVICE_UTC_INSTALL_TIME, out var installTime)
            ? installTime
            : _clock.GetUtcNow().UtcDateTime;
        _netSecsInRealFromInstall = QorTimePrefs.GetSecs(QorDb.KEY_TIME_SECS_IN_REAL_FROM_INSTALL);
    }

    public void AddNetRealSecs(float delta)
    {
        _netSecsInRealFromInstall += delta;
    }

    public void SaveTimer()
    {
        QorDb.SetLong(QorDb.KEY_TIME_DEVICE_UTC_INSTALL_TIME, _deviceUtcInstallTime.Ticks);
        QorDb.SetFloat(QorDb.KEY_TIME_SECS_IN_REAL_FROM_INSTALL, (float)_netSecsInRealFromInstall);
    }
}
