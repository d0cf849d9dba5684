/*
 * Walks the text once from left to right. At a '<' it first tries to consume a whole tag, which
 * only changes the open sizes, colors and counters; otherwise it decodes one character, swaps it
 * for a replacement if the font lacks it, kerns it against its predecessor and appends it with the
 * style then in force. That state lives in fields and is reset by each Read, so one instance can
 * serve many texts in turn but not two at once.
 */
using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// Turns a text into styled characters, applying the tags <c>&lt;size=N%&gt;</c> (of the text's font size),
/// <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c>, <c>&lt;allcaps&gt;</c> and <c>&lt;u&gt;</c> with their
/// closing tags. Anything else in angle brackets, and a closing tag with none of its kind open, is shown
/// as written; a tag left open lasts to the end.
/// </summary>
internal sealed class RichTextReader
{
    private const float MaxSizePercent = 1000f;

    private readonly List<float> _sizes = [];
    private readonly List<Color> _colors = [];
    private int _allCaps;
    private int _underline;

    public void Read(string text, in TextSettings settings, FontMetrics metrics, List<StyledChar> output)
    {
        output.Clear();
        _sizes.Clear();
        _colors.Clear();
        _allCaps = 0;
        _underline = 0;
        // The '?' may lack a glyph as well; GetAdvance then measures the missing-glyph box.
        var replacement = metrics.HasGlyph(0xFFFD) ? 0xFFFD : '?';
        var index = 0;
        while (index < text.Length)
        {
            // A refused tag falls through, so its '<' is shown and reading goes on with the very
            // next character.
            if (settings.RichText && text[index] == '<' && TryApplyTag(text, index, out var next))
            {
                index = next;
                continue;
            }

            // An unpaired surrogate becomes U+FFFD and uses up one UTF-16 unit, so the loop still
            // advances.
            if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var consumed) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                consumed = 1;
            }

            index += consumed;
            var codepoint = rune.Value switch
            {
                '\t' => ' ',
                _ => _allCaps > 0 ? Rune.ToUpperInvariant(rune).Value : rune.Value,
            };
            if (codepoint == StyledChar.LineFeed)
            {
                output.Add(new StyledChar(codepoint, CurrentSize(settings), 0f, CurrentColor(settings), false));
                continue;
            }

            // Carriage returns and other control characters vanish, so CR LF yields a single line
            // feed; tabs were made spaces above.
            if (codepoint < ' ')
            {
                continue;
            }

            if (!metrics.HasGlyph(codepoint))
            {
                codepoint = replacement;
            }

            var size = CurrentSize(settings);
            // Kerning has to run before the Add, while the last entry is still the left neighbour.
            Kern(output, codepoint, size, metrics);
            // Font units scale by size over em: 1000 units at size 20 with 2000 per em advance 10.
            output.Add(new StyledChar(codepoint, size, metrics.GetAdvance(codepoint) * size / metrics.UnitsPerEm,
                CurrentColor(settings), _underline > 0));
        }
    }

    // Pairs of one size are kerned across tags; the adjustment goes to the left character's advance.
    private static void Kern(List<StyledChar> output, int codepoint, float size, FontMetrics metrics)
    {
        if (output.Count == 0 || output[^1] is not { IsLineFeed: false } left || left.Size != size)
        {
            return;
        }

        var kerning = metrics.GetKerning(left.Codepoint, codepoint);
        if (kerning != 0)
        {
            output[^1] = left with { Advance = left.Advance + (kerning * size / metrics.UnitsPerEm) };
        }
    }

    /// <summary>
    /// Percentages do not compound: 50% inside 200% at font size 20 gives 10, not 20.
    /// </summary>
    private float CurrentSize(in TextSettings settings) =>
        _sizes.Count == 0 ? settings.FontSize : settings.FontSize * _sizes[^1];

    private Color CurrentColor(in TextSettings settings) => _colors.Count == 0 ? settings.Color : _colors[^1];

    private bool TryApplyTag(string text, int open, out int next)
    {
        next = open;
        var close = text.IndexOf('>', open + 1);
        if (close < 0)
        {
            return false;
        }

        var tag = text.AsSpan(open + 1, close - open - 1);
        // With an inner '<', as when a plain less-than sign precedes a real tag, the first bracket
        // is shown as text and the inner tag gets its own turn.
        if (tag.Contains('<') || !TryApply(tag))
        {
            return false;
        }

        next = close + 1;
        return true;
    }

    /// <summary>
    /// Returns true only after changing the style state; on false that state is untouched and the
    /// tag is shown as text. Names match in any letter case but must fill the brackets exactly,
    /// without spaces.
    /// </summary>
    private bool TryApply(ReadOnlySpan<char> tag)
    {
        if (tag.Equals("u", StringComparison.OrdinalIgnoreCase))
        {
            _underline++;
            return true;
        }

        if (tag.Equals("allcaps", StringComparison.OrdinalIgnoreCase))
        {
            _allCaps++;
            return true;
        }

        if (tag.Equals("/u", StringComparison.OrdinalIgnoreCase))
        {
            return TryClose(ref _underline);
        }

        if (tag.Equals("/allcaps", StringComparison.OrdinalIgnoreCase))
        {
            return TryClose(ref _allCaps);
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            return TryPop(_sizes);
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            return TryPop(_colors);
        }

        if (StartsWith(tag, "size=") && TryParsePercent(tag[5..], out var scale))
        {
            _sizes.Add(scale);
            return true;
        }

        if (StartsWith(tag, "color=") && TryParseColor(tag[6..], out var color))
        {
            _colors.Add(color);
            return true;
        }

        return false;
    }

    private static bool StartsWith(ReadOnlySpan<char> tag, string prefix) => tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Depth is counted, so after two opening tags one closing tag leaves the style on.
    /// </summary>
    private static bool TryClose(ref int depth)
    {
        if (depth == 0)
        {
            return false;
        }

        depth--;
        return true;
    }

    private static bool TryPop<T>(List<T> stack)
    {
        if (stack.Count == 0)
        {
            return false;
        }

        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    private static bool TryParsePercent(ReadOnlySpan<char> value, out float scale)
    {
        scale = 0f;
        // The number style refuses signs, spaces and exponents, and the negated range test also
        // refuses NaN; 150% gives 1.5.
        if (value.Length < 2 || value[^1] != '%'
            || !float.TryParse(value[..^1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var percent)
            || !(percent > 0f && percent <= MaxSizePercent))
        {
            return false;
        }

        scale = percent / 100f;
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
        {
            return false;
        }

        if (value.Length == 7)
        {
            // Six digits get an opaque alpha: 102030 becomes 0x102030FF, the same layout as eight
            // digits.
            rgba = (rgba << 8) | 0xFF;
        }

        color = new Color(Channel(rgba >> 24), Channel(rgba >> 16), Channel(rgba >> 8), Channel(rgba));
        return true;
    }

    /// <summary>
    /// The mask keeps the lowest byte, so callers shift the wanted channel down first; 0x80 gives
    /// about 0.502.
    /// </summary>
    private static float Channel(uint value) => (value & 0xFF) / 255f;
}
