using Qor.Services.Prefs;

namespace Qor.Services.Time;

internal static class QorTimePrefs
{
    /// <summary>A stored seconds counter; an edited or damaged value (negative, NaN, infinite) reads as 0.</summary>
    public static float GetSecs(string key)
    {
        var secs = QorDb.GetFloat(key, 0);
        return float.IsFinite(secs) && secs > 0 ? secs : 0;
    }

    /// <summary>A stored time point; 0, and ticks outside the calendar, count as absent.</summary>
    public static bool TryGetTime(string key, out DateTime time)
    {
        var ticks = QorDb.GetLong(key, 0);
        if (ticks <= 0 || ticks > DateTime.MaxValue.Ticks)
        {
            time = default;
            return false;
        }

        time = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }
}
