using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Startup;

/// <summary>The application version stored at the last launch, under "qor_game_ver".</summary>
public static class QorGameVer
{
    /// <summary>The application's version at this launch.</summary>
    public static string Curr => QorPlatform.Required.Application.Version;

    /// <summary>None on the first launch and while the preferences store is switched off.</summary>
    public static string? Load() => QorDb.GetStr(QorDb.KEY_GAME_VER, null);

    /// <summary>Writes this launch's version; not flushed here.</summary>
    public static void Save() => QorDb.SetStr(QorDb.KEY_GAME_VER, Curr);
}
