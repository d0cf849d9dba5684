using Qor.Services.Prefs;

namespace Qor.Services.Time;

/// <summary>Seconds the application has spent running since install.</summary>
public sealed class QorGameTimeHandler
{
    // Summed in double: a float stops advancing by frame steps after about 145 h of play. Stored as float.
    private double _secsInGameFromInstall = QorTimePrefs.GetSecs(QorDb.KEY_TIME_SECS_IN_GAME_FROM_INSTALL);

    public float SecsInGameFromInstall => (float)_secsInGameFromInstall;

    public void AddSecs(float delta)
    {
        _secsInGameFromInstall += delta;
    }

    public void SaveTimer()
    {
        QorDb.SetFloat(QorDb.KEY_TIME_SECS_IN_GAME_FROM_INSTALL, (float)_secsInGameFromInstall);
    }
}
