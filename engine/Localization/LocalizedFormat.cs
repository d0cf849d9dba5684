/*
 * Scans the template once from left to right, copying plain characters and handing the text
 * between an opening brace and the next closing one to TryFill. TryFill appends to the shared
 * builder only after every check has passed, so when it returns false the caller can copy the
 * placeholder as written with nothing half-filled before it. Filled-in values are not scanned
 * again, so braces inside them stay literal. LocalizationService.Format turns a false result into
 * a warning.
 */
using System.Globalization;
using System.Text;

namespace Engine.Localization;

/// <summary>
/// Fills a localized text's placeholders in the invariant culture: <c>{0}</c> and <c>{0,-5:F2}</c> from
/// positional values, <c>{name}</c> from named integer variables, <c>{{</c> and <c>}}</c> for braces.
/// A placeholder that cannot be filled stays as written, so a bad translation shows instead of failing.
/// </summary>
public static class LocalizedFormat
{
    /// <summary>False when some placeholder could not be filled; <paramref name="result"/> is complete either way.</summary>
    public static bool TryFormat(
        string template,
        ReadOnlySpan<object?> args,
        IReadOnlyDictionary<string, IntVariable>? variables,
        out string result)
    {
        if (!template.Contains('{') && !template.Contains('}'))
        {
            result = template;
            return true;
        }

        var text = new StringBuilder(template.Length + 16);
        var complete = true;
        var i = 0;
        while (i < template.Length)
        {
            var c = template[i];
            // Doubled braces must be tested before placeholders: "{{0}}" becomes "{0}" as text and
            // no argument is read.
            if ((c == '{' || c == '}') && i + 1 < template.Length && template[i + 1] == c)
            {
                text.Append(c);
                i += 2;
                continue;
            }

            var close = c == '{' ? template.IndexOf('}', i + 1) : -1;
            if (close < 0)
            {
                // Plain characters also pass here; only a lone brace marks the text incomplete.
                complete &= c is not ('{' or '}');
                text.Append(c);
                i++;
                continue;
            }

            var placeholder = template.AsSpan(i + 1, close - i - 1);
            if (TryFill(placeholder, args, variables, text))
            {
                i = close + 1;
            }
            else
            {
                complete = false;
                text.Append(template, i, close - i + 1);
                i = close + 1;
            }
        }

        result = text.ToString();
        return complete;
    }

    private static bool TryFill(
        ReadOnlySpan<char> placeholder,
        ReadOnlySpan<object?> args,
        IReadOnlyDictionary<string, IntVariable>? variables,
        StringBuilder text)
    {
        var formatStart = placeholder.IndexOf(':');
        // Splitting at the first colon keeps later ones in the format: "0:HH:mm" gives "HH:mm".
        var format = formatStart < 0 ? null : placeholder[(formatStart + 1)..].ToString();
        var head = formatStart < 0 ? placeholder : placeholder[..formatStart];
        var alignmentStart = head.IndexOf(',');
        var alignment = 0;
        if (alignmentStart >= 0
            && !int.TryParse(head[(alignmentStart + 1)..], NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out alignment))
        {
            return false;
        }

        var name = (alignmentStart < 0 ? head : head[..alignmentStart]).Trim();
        string? value;
        // A leading digit always means a position, so a variable named "1st" is unreachable.
        // NumberStyles.None refuses signs, which keeps the index from being negative.
        if (name.Length > 0 && char.IsAsciiDigit(name[0]))
        {
            if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= args.Length)
            {
                return false;
            }

            value = Render(args[index], format);
        }
        else if (variables is not null && variables.TryGetValue(name.ToString(), out var variable))
        {
            value = variable.Value.ToString(format, CultureInfo.InvariantCulture);
        }
        else
        {
            return false;
        }

        // The alignment is a minimum width: -5 with "12" adds three spaces after it, 5 adds them
        // before, and longer values are not cut.
        var padding = Math.Abs(alignment) - value.Length;
        if (alignment > 0 && padding > 0)
        {
            text.Append(' ', padding);
        }

        text.Append(value);
        if (alignment < 0 && padding > 0)
        {
            text.Append(' ', padding);
        }

        return true;
    }

    /// <summary>
    /// Null renders as empty text and still counts as filled; a format the value rejects falls back
    /// to its plain ToString.
    /// </summary>
    private static string Render(object? value, string? format)
    {
        try
        {
            return value is IFormattable formattable
                ? formattable.ToString(format, CultureInfo.InvariantCulture)
                : value?.ToString() ?? string.Empty;
        }
        catch (FormatException)
        {
            return value?.ToString() ?? string.Empty;
        }
    }
}
