using Qor.Services.Logging;
using Qor.Services.Prefs;

namespace Qor.Services.Tester;

/// <summary>
/// The advertising id. The desktop has no platform id, so a random install id stands in: it names this
/// installation only, is kept in the preferences and is never written to a log in clear.
/// </summary>
public static class QorAdvertIdHelper
{
    public static string Get()
    {
        var stored = QorDb.GetStr(QorDb.KEY_ADVERT_ID, null);
        if (stored != null)
        {
            QorLogSecrets.Add(stored);
            return stored;
        }

        var id = Guid.NewGuid().ToString("N");
        QorLogSecrets.Add(id);
        QorDb.SetStr(QorDb.KEY_ADVERT_ID, id);
        QorInternalLogger.Info(EQorLogTag.AdvertId, "advertId retrieved: " + ForLog(id));
        return id;
    }

    /// <summary>Log form of an id: the first digits of its digest, enough to tell two ids apart.</summary>
    internal static string ForLog(string id)
    {
        return id.Length == 0 ? "(empty)" : "sha256 " + QorSha256.Get(id)[..8] + "..";
    }
}
