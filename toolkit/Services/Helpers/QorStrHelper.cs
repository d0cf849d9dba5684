/*
 * Formats seconds as clock texts and wraps strings in rich-text tags. The clock methods clamp
 * negative input to 0, split off whole units and join them through IntToTwoDigitStr, which takes
 * values below 100 from a prebuilt table. The tag methods do not escape the text they wrap, so
 * calls can be nested.
 */
using System.Globalization;
using Engine.Core;

namespace Qor.Services.Helpers;

/// <summary>Clock texts and rich-text tags.</summary>
public static class QorStrHelper
{
    // Built once and only read, so any thread may use it.
    private static readonly string[] _twoDigitTexts = [.. Enumerable.Range(0, 100).Select(i => i.ToString("00", CultureInfo.InvariantCulture))];

    public static bool QorEmpty(this string? s) => string.IsNullOrEmpty(s);

    public static bool QorNotEmpty(this string? s) => !string.IsNullOrEmpty(s);

    /// <summary>hh:mm:ss; hours are not wrapped, negative times read as 0.</summary>
    public static string QorStrTimeHMS(float rawSecs)
    {
        var t = Math.Max(rawSecs, 0f);
        var s = (long)t;
        var h = s / 3600;
        var m = s % 3600 / 60;
        // For 3725.9 seconds, h is 1 and m is 2, leaving 5.9, which is floored to give 01:02:05.
        var sec = (long)MathF.Floor(t - (3600f * h) - (60f * m));
        return IntToTwoDigitStr(h) + ":" + IntToTwoDigitStr(m) + ":" + IntToTwoDigitStr(sec);
    }

    /// <summary>hh:mm; seconds are dropped, not rounded.</summary>
    public static string QorStrTimeHM(float rawSecs)
    {
        var s = (long)Math.Max(rawSecs, 0f);
        return IntToTwoDigitStr(s / 3600) + ":" + IntToTwoDigitStr(s % 3600 / 60);
    }

    /// <summary>mm:ss; minutes are not wrapped at 60.</summary>
    public static string QorStrTimeMS(float rawSecs)
    {
        var t = Math.Max(rawSecs, 0f);
        var m = (long)t / 60;
        var sec = (long)MathF.Floor(t - (60f * m));
        return IntToTwoDigitStr(m) + ":" + IntToTwoDigitStr(sec);
    }

    /// <summary>
    /// Rounds to the nearest hour with halves going to the even number: 5400 seconds (1.5) and 9000
    /// seconds (2.5) both give 2.
    /// </summary>
    public static string QorStrTimeHours(float secs) => ((long)MathF.Round(secs / 3600f)).ToString(CultureInfo.InvariantCulture);

    public static string QorStrTimeMins(float secs) => ((long)MathF.Round(secs / 60f)).ToString(CultureInfo.InvariantCulture);

    public static string QorSize(this string str, float size) => string.Format("<size={0}>{1}</size>", size, str);

    /// <summary>
    /// The percent argument is a fraction, since the P0 format multiplies by 100: 0.5 is written as
    /// 50 percent.
    /// </summary>
    public static string QorSizePercent(this string str, float percent) => string.Format("<size={0:P0}>{1}</size>", percent, str);

    public static string QorColor(this string str, Color color) => "<color=#" + ToHtmlRgba(color) + ">" + str + "</color>";

    public static string QorCaps(this string str) => "<allcaps>" + str + "</allcaps>";

    /// <summary>RRGGBBAA, each channel clamped to 0..1 and scaled to 0..255.</summary>
    public static string ToHtmlRgba(Color color) =>
        Channel(color.R) + Channel(color.G) + Channel(color.B) + Channel(color.A);

    /// <summary>
    /// Always two hex digits, which keeps the colour at eight: 0.5 becomes 127.5, rounds to 128 and
    /// is written 80.
    /// </summary>
    private static string Channel(float c) => ((int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Two digits are a minimum, not a limit: 125 minutes stay 125.
    /// </summary>
    private static string IntToTwoDigitStr(long val) =>
        val is >= 0 and < 100 ? _twoDigitTexts[val] : val.ToString("00", CultureInfo.InvariantCulture);
}
