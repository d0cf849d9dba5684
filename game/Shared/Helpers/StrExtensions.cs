using System.Globalization;
using Engine.Core;
using Qor.Services.Helpers;

namespace Game.Shared.Helpers;

/// <summary>Clock texts and rich-text tags in the process-wide number format.</summary>
public static class StrExtensions
{
    // Only 0..99 are cached, so hour counts cannot grow the cache without bound.
    private static readonly string?[] _twoDigitTexts = new string?[100];

    public static bool IsEmpty(this string? s) => string.IsNullOrEmpty(s);

    public static bool IsNotEmpty(this string? s) => !string.IsNullOrEmpty(s);

    /// <summary>At least two digits: 5 gives 05, 123 gives 123.</summary>
    public static string IntToTwoDigitStr(this int val)
    {
        if (val is < 0 or >= 100)
        {
            return val.ToString("00", CultureInfo.CurrentCulture);
        }

        return _twoDigitTexts[val] ??= val.ToString("00", CultureInfo.CurrentCulture);
    }

    /// <summary>hh:mm:ss; a negative time reads 00:00:00.</summary>
    public static string StrTimeHMS(float rawSecs) => QorStrHelper.QorStrTimeHMS(rawSecs);

    public static string StrTimeHM(float rawSecs) => QorStrHelper.QorStrTimeHM(rawSecs);

    /// <summary>mm:ss with minutes not capped at 59.</summary>
    public static string StrTimeMS(float rawSecs) => QorStrHelper.QorStrTimeMS(rawSecs);

    public static string StrTimeHours(float secs) => QorStrHelper.QorStrTimeHours(secs);

    public static string StrTimeMins(float secs) => QorStrHelper.QorStrTimeMins(secs);

    public static string UiSizePercent(this string str, float percent) => str.QorSizePercent(percent);

    public static string UiColor(this string str, Color color) => str.QorColor(color);

    public static string UiCaps(this string str) => str.QorCaps();
}
