using System.Globalization;
using Qor.Services.Platform;

namespace Qor.Services.Prefs;

/// <summary>
/// Typed preferences over the engine's store. Reads always name their fallback. Once disabled (a run with
/// saves off) reads give their fallbacks and writes are dropped, so such a run never overwrites the
/// player's stored values.
/// </summary>
public static class QorDb
{
    public const string KEY_GAME_VER = "qor_game_ver";
    public const string KEY_PRIVACY_ACCEPTED = "qor_privacy_accepted";
    public const string KEY_TESTER = "qor_tester";
    public const string KEY_ADVERT_ID = "qor_advert_id";
    public const string KEY_CONFIG_VER = "qor_configs_ver";
    public const string KEY_COUNTRY = "qor_country";
    public const string KEY_TIME_SECS_IN_GAME_FROM_INSTALL = "qor_time_secs_in_game_from_install";
    public const string KEY_TIME_SECS_IN_REAL_FROM_INSTALL = "qor_time_secs_in_real_from_install";
    public const string KEY_TIME_SYNC_DUR = "qor_time_sync_timer";
    public const string KEY_TIME_DEVICE_UTC_INSTALL_TIME = "qor_time_device_utc_install_time";
    public const string KEY_OFFLINE_LAST_EXIT_NET_TIME = "qor_offline_last_exit_net_time";
    public const string KEY_OFFLINE_QUEUED_OFFLINE_SECS = "qor_offline_queued_offline_secs";
    public const string KEY_PAYMENTS_DUMMY = "qor_payments_dummy";
    public const string KEY_VIBRO = "qor_vibro_on";
    public const string KEY_RATING = "qor_rating";

    /// <summary>The current runtime's store itself; callers that bypass the disabled mode ("SaveFileCreated") use it directly.</summary>
    public static IQorPrefsStore Store => QorRuntime.Current.Prefs;

    private static bool IsDisabled => QorRuntime.Current.IsPrefsDisabled;

    /// <summary>Switches the store off for the rest of the runtime.</summary>
    public static void Disable() => QorRuntime.Current.IsPrefsDisabled = true;

    public static string? GetStr(string key, string? fallback)
    {
        if (IsDisabled)
        {
            return fallback;
        }

        var stored = Store.GetString(key, "");
        return stored.Length == 0 ? fallback : stored;
    }

    public static void SetStr(string key, string val)
    {
        if (!IsDisabled)
        {
            Store.SetString(key, val);
        }
    }

    public static int GetInt(string key, int fallback) => IsDisabled ? fallback : Store.GetInt(key, fallback);

    public static void SetInt(string key, int val)
    {
        if (!IsDisabled)
        {
            Store.SetInt(key, val);
        }
    }

    public static float GetFloat(string key, float fallback) => IsDisabled ? fallback : Store.GetFloat(key, fallback);

    public static void SetFloat(string key, float val)
    {
        if (!IsDisabled)
        {
            Store.SetFloat(key, val);
        }
    }

    /// <summary>64-bit values are kept as invariant decimal text; damaged or out-of-range text reads as the fallback.</summary>
    public static long GetLong(string key, long fallback)
    {
        if (IsDisabled)
        {
            return fallback;
        }

        var stored = Store.GetString(key, "");
        return long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var val) ? val : fallback;
    }

    public static void SetLong(string key, long val) => SetStr(key, val.ToString(CultureInfo.InvariantCulture));

    public static void ForceSave() => Store.Save();
}
