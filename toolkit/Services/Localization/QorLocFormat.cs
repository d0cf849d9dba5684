using System.Globalization;
using System.Text;

namespace Qor.Services.Localization;

/// <summary>
/// Fills a key's localized format into a caller's buffer, as <see cref="QorLocKey.Localized{T0}(T0)"/> would
/// return it, with no string and no boxing. The format is parsed again only when the key resolves to another
/// table text, so a locale switch shows on the next write.
/// </summary>
public sealed class QorLocFormat
{
    private string? _template;
    private CompositeFormat? _format;

    /// <summary>False when the text does not fit in <paramref name="destination"/>.</summary>
    public bool TryWrite<T0>(QorLocKey key, Span<char> destination, out int charsWritten, T0 arg0)
    {
        return destination.TryWrite(CultureInfo.CurrentCulture, Resolve(key), out charsWritten, arg0);
    }

    private CompositeFormat Resolve(QorLocKey key)
    {
        // The table hands back its own stored string on every lookup, so the same reference means the same text.
        var template = key.Localized();
        if (_format is null || !ReferenceEquals(template, _template))
        {
            _format = CompositeFormat.Parse(template);
            _template = template;
        }

        return _format;
    }
}
