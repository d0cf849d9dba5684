using System.Globalization;
using System.Text;
using Raylib_cs;

namespace App;

/// <summary>Draws short labels from stack memory, so text that changes every frame allocates nothing.</summary>
public static class Utf8Text
{
    private const int MaxBytes = 96;

    // "-9223372036854775808" and the terminating zero.
    private const int NumberBytes = 21;

    public static unsafe void DrawNumber(string label, long number, int x, int y, int fontSize, Color color)
    {
        Span<byte> buffer = stackalloc byte[MaxBytes];
        if (!Encoding.UTF8.TryGetBytes(label, buffer[..^NumberBytes], out var length))
        {
            throw new ArgumentException("label is too long to draw", nameof(label));
        }

        number.TryFormat(buffer[length..], out var digits, provider: CultureInfo.InvariantCulture);
        buffer[length + digits] = 0;
        fixed (byte* text = buffer)
        {
            Raylib.DrawText((sbyte*)text, x, y, fontSize, color);
        }
    }
}
