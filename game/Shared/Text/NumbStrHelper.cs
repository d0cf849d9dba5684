using System.Globalization;

namespace Game.Shared.Text;

/// <summary>The short text of every number shown to the player: up to a few decimals, rank letters from a thousand up.</summary>
public static class NumbStrHelper
{
    public const string RanksCharsShort = " kMBTQSNUD";
    public const string PositiveInfinityText = "∞";
    public const string NegativeInfinityText = "-∞";
    public const string NotANumberText = "NaN";

    /// <summary>Room enough for any text <see cref="Write"/> makes (a whole double has up to 309 digits and a sign).</summary>
    public const int MaxChars = 320;

    private const int MaxRank = 333;
    private const int LongLettersCount = 18;

    // Above this a double holds no fraction at the precisions used, so the decimals count would overflow.
    private const double MaxExactInteger = 9007199254740992d;

    // 10^(3 × rank) as the nearest doubles: dividing once by them keeps the rank exact where repeated
    // division by 1000 drifts (1e33 would read 999.9 of the rank below).
    private static readonly double[] _rankScales = BuildRankScales();
    private static readonly string?[] _rankTexts = new string?[MaxRank + 1];
    private static readonly string[] _fixedFormats = ["F0", "F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9"];
    private static readonly string[] _paddedFormats = ["D0", "D1", "D2", "D3", "D4", "D5", "D6", "D7", "D8", "D9"];
    private static string? _ranksCharsLong;

    public static string ToStr(int value) => ToStr(value, false, 3, 2);

    public static string ToStr(float value, bool isRoundSmallToInt, int lessOnePrecision, int aboveOnePrecision) =>
        ToStr((double)value, isRoundSmallToInt, lessOnePrecision, aboveOnePrecision);

    public static string ToStr(double value, bool isRoundSmallToInt, int lessOnePrecision, int aboveOnePrecision)
    {
        if (double.IsNaN(value))
        {
            return NotANumberText;
        }

        if (double.IsInfinity(value))
        {
            return value > 0 ? PositiveInfinityText : NegativeInfinityText;
        }

        if (value < 1000d)
        {
            if (isRoundSmallToInt)
            {
                return IntegerText(value);
            }

            return TruncateDouble(value, value < 1d ? lessOnePrecision : aboveOnePrecision);
        }

        return RankedText(value);
    }

    /// <summary>
    /// Writes the text <see cref="ToStr(double, bool, int, int)"/> makes into <paramref name="destination"/> and
    /// returns its length, so a shown text can be compared before a new string is made.
    /// </summary>
    public static int Write(double value, bool isRoundSmallToInt, int lessOnePrecision, int aboveOnePrecision, Span<char> destination)
    {
        if (double.IsNaN(value))
        {
            return Copy(NotANumberText, destination);
        }

        if (double.IsInfinity(value))
        {
            return Copy(value > 0 ? PositiveInfinityText : NegativeInfinityText, destination);
        }

        if (value < 1000d)
        {
            return isRoundSmallToInt
                ? WriteInteger(value, destination)
                : WriteTruncated(value, value < 1d ? lessOnePrecision : aboveOnePrecision, destination);
        }

        return WriteRanked(value, destination);
    }

    /// <summary>The number rounded half to even at <paramref name="precision"/> decimals, without trailing zeros.</summary>
    public static string TruncateDouble(double number, int precision)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(precision);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(precision, _fixedFormats.Length);
        if (!double.IsFinite(number))
        {
            return ToStr(number, false, precision, precision);
        }

        var p = Pow10(precision);
        var scaled = number * p;
        if (Math.Abs(scaled) >= MaxExactInteger)
        {
            return IntegerText(number);
        }

        var c = Math.Round(scaled) / p;
        var y = (long)Math.Round(c * p);
        var decimals = 0;
        for (var a = p; decimals < precision && y % a != 0; a /= 10)
        {
            decimals++;
        }

        return decimals == 0 ? IntegerText(c) : c.ToString(_fixedFormats[decimals], CultureInfo.InvariantCulture);
    }

    /// <summary>The rank text: a space, one of the short letters, one long letter, or two letters up to rank 333.</summary>
    public static string GetRankChar(int rank)
    {
        if (rank < 0 || rank > MaxRank)
        {
#pragma warning disable CA2201 // callers are promised a plain exception with this message
            throw new Exception(string.Format(CultureInfo.InvariantCulture, "rank {0} is too big", rank));
#pragma warning restore CA2201
        }

        return _rankTexts[rank] ??= BuildRankText(rank);
    }

    private static string RankedText(double value)
    {
        var rank = 0;
        while (rank + 1 < _rankScales.Length && value >= _rankScales[rank + 1])
        {
            rank++;
        }

        var scaled = value / _rankScales[rank];
        var whole = (int)Math.Floor(scaled);

        // Never rounds up into the next whole number or rank.
        var hundredths = Math.Min((int)Math.Round((scaled - whole) * 100d), 99);
        var wholeText = whole.ToString(CultureInfo.InvariantCulture);
        return whole <= 99
            ? string.Concat(wholeText, ".", hundredths.ToString("00", CultureInfo.InvariantCulture), GetRankChar(rank))
            : string.Concat(wholeText, ".", (hundredths / 10).ToString(CultureInfo.InvariantCulture), GetRankChar(rank));
    }

    private static int WriteTruncated(double number, int precision, Span<char> destination)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(precision);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(precision, _fixedFormats.Length);
        var p = Pow10(precision);
        var scaled = number * p;
        if (Math.Abs(scaled) >= MaxExactInteger)
        {
            return WriteInteger(number, destination);
        }

        var c = Math.Round(scaled) / p;
        var y = (long)Math.Round(c * p);
        var decimals = 0;
        for (var a = p; decimals < precision && y % a != 0; a /= 10)
        {
            decimals++;
        }

        return decimals == 0 ? WriteInteger(c, destination) : WriteFixed(y / (long)Pow10(precision - decimals), decimals, destination);
    }

    /// <summary>
    /// A number given as its digits without the point (12.35 at 2 decimals as 1235): the text of the fixed format at
    /// those decimals, which for a value this close to the digits is the digits themselves, without the cost of
    /// formatting a double.
    /// </summary>
    private static int WriteFixed(long digits, int decimals, Span<char> destination)
    {
        var length = digits < 0 ? Copy("-", destination) : 0;
        var magnitude = (ulong)Math.Abs(digits);
        var unit = (ulong)Pow10(decimals);
        length += Formatted((magnitude / unit).TryFormat(destination[length..], out var written, default, CultureInfo.InvariantCulture), written);
        length += Copy(".", destination[length..]);
        return length + Formatted((magnitude % unit).TryFormat(destination[length..], out written, _paddedFormats[decimals], CultureInfo.InvariantCulture), written);
    }

    private static int WriteRanked(double value, Span<char> destination)
    {
        var rank = 0;
        while (rank + 1 < _rankScales.Length && value >= _rankScales[rank + 1])
        {
            rank++;
        }

        var scaled = value / _rankScales[rank];
        var whole = (int)Math.Floor(scaled);
        var hundredths = Math.Min((int)Math.Round((scaled - whole) * 100d), 99);
        var length = Formatted(whole.TryFormat(destination, out var written, default, CultureInfo.InvariantCulture), written);
        length += Copy(".", destination[length..]);
        length += whole <= 99
            ? Formatted(hundredths.TryFormat(destination[length..], out written, "00", CultureInfo.InvariantCulture), written)
            : Formatted((hundredths / 10).TryFormat(destination[length..], out written, default, CultureInfo.InvariantCulture), written);
        return length + Copy(GetRankChar(rank), destination[length..]);
    }

    private static int WriteInteger(double value, Span<char> destination)
    {
        var whole = Math.Truncate(value) + 0d;

        // A whole number this small is exact as a long, whose text is the same and far cheaper to make.
        return Math.Abs(whole) < MaxExactInteger
            ? Formatted(((long)whole).TryFormat(destination, out var written, default, CultureInfo.InvariantCulture), written)
            : Formatted(whole.TryFormat(destination, out written, "F0", CultureInfo.InvariantCulture), written);
    }

    private static int Copy(string text, Span<char> destination)
    {
        text.AsSpan().CopyTo(destination);
        return text.Length;
    }

    private static int Formatted(bool fitted, int written) =>
        fitted ? written : throw new ArgumentException("the destination is too short for the number's text", nameof(fitted));

    private static string BuildRankText(int rank)
    {
        if (rank < RanksCharsShort.Length)
        {
            return RanksCharsShort[rank].ToString();
        }

        var letters = _ranksCharsLong ??= BuildLongLetters();
        var r = rank - RanksCharsShort.Length;
        if (r < LongLettersCount)
        {
            return letters[r].ToString();
        }

        return string.Concat(letters[r / LongLettersCount].ToString(), char.ToLowerInvariant(letters[r % LongLettersCount]).ToString());
    }

    // Capital letters minus those of the short ranks; the short list's lower-case k leaves capital K in.
    private static string BuildLongLetters()
    {
        var letters = new char[LongLettersCount];
        var count = 0;
        for (var c = 'A'; c <= 'Z'; c++)
        {
            if (!RanksCharsShort.Contains(c, StringComparison.Ordinal))
            {
                letters[count++] = c;
            }
        }

        return new string(letters, 0, count);
    }

    private static double[] BuildRankScales()
    {
        // The largest finite double is below 1e309, so rank 102 (1e306) is the last one reached.
        var scales = new double[103];
        for (var rank = 0; rank < scales.Length; rank++)
        {
            scales[rank] = double.Parse("1e" + (3 * rank).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        }

        return scales;
    }

    private static long Pow10(int precision)
    {
        var p = 1L;
        for (var i = 0; i < precision; i++)
        {
            p *= 10;
        }

        return p;
    }

    // Adding 0 turns -0 into 0, so a small negative number cut to zero reads "0".
    private static string IntegerText(double value) => (Math.Truncate(value) + 0d).ToString("F0", CultureInfo.InvariantCulture);
}
