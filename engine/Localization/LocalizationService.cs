using Engine.Logging;

namespace Engine.Localization;

/// <summary>
/// Localized texts: the available locales in order, the selected one, and string tables by table and
/// entry read from one file per locale. A missing entry shows its key and is warned about once; a bad
/// placeholder shows as written. Nothing here throws on bad content.
/// </summary>
public sealed class LocalizationService
{
    public const string FileExtension = ".json";

    private readonly EngineLog _log;
    private readonly List<string> _locales = [];
    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> _tablesByLocale = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> _sharedKeys = new(StringComparer.Ordinal);
    private readonly HashSet<(string? Locale, string Table, string Entry, bool Placeholder)> _warned = [];
    private Dictionary<string, Dictionary<string, string>>? _selectedTables;

    public LocalizationService(EngineLog log)
    {
        _log = log;
    }

    /// <summary>The folder the game's locale files ship in, beside the app's assemblies.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "loc");

    public IReadOnlyList<string> Locales => _locales;

    /// <summary>The selected locale's code; the first locale added is selected until another is.</summary>
    public string? SelectedLocale { get; private set; }

    /// <summary>Reads <c>&lt;folder&gt;/&lt;locale&gt;.json</c> for each locale, in this order.</summary>
    public static LocalizationService Load(string folder, IEnumerable<string> locales, EngineLog log)
    {
        var service = new LocalizationService(log);
        foreach (var locale in locales)
        {
            service.AddLocale(locale, StringTableFile.Read(Path.Combine(folder, locale + FileExtension), log));
        }

        return service;
    }

    public void AddLocale(string locale, IReadOnlyDictionary<string, Dictionary<string, string>> tables)
    {
        if (_tablesByLocale.ContainsKey(locale))
        {
            _log.Warning($"localization: locale '{locale}' was added twice; the later tables replace the earlier");
        }
        else
        {
            _locales.Add(locale);
        }

        var copy = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var (table, entries) in tables)
        {
            copy[table] = new Dictionary<string, string>(entries, StringComparer.Ordinal);
            if (!_sharedKeys.TryGetValue(table, out var keys))
            {
                keys = new HashSet<string>(StringComparer.Ordinal);
                _sharedKeys[table] = keys;
            }

            keys.UnionWith(entries.Keys);
        }

        _tablesByLocale[locale] = copy;
        if (SelectedLocale is null || SelectedLocale == locale)
        {
            SelectLocale(locale);
        }
    }

    /// <summary>Selects a locale by code, or none with null; an unknown code is warned about and changes nothing.</summary>
    public bool SelectLocale(string? locale)
    {
        if (locale is null)
        {
            SelectedLocale = null;
            _selectedTables = null;
            return true;
        }

        if (!_tablesByLocale.TryGetValue(locale, out var tables))
        {
            _log.Warning($"localization: there is no locale '{locale}'");
            return false;
        }

        SelectedLocale = locale;
        _selectedTables = tables;
        return true;
    }

    /// <summary>The entry for the selected locale as stored, with no fallback.</summary>
    public StringLookup Lookup(string table, string entry)
    {
        var isShared = _sharedKeys.TryGetValue(table, out var keys) && keys.Contains(entry);
        if (_selectedTables is null || !_selectedTables.TryGetValue(table, out var entries))
        {
            return new StringLookup(false, null, isShared);
        }

        return new StringLookup(true, entries.GetValueOrDefault(entry), isShared);
    }

    /// <summary>The entry's text in the selected locale, or the entry's key when there is none.</summary>
    public string GetString(string table, string entry)
    {
        var value = Lookup(table, entry).Value;
        if (value is not null)
        {
            return value;
        }

        WarnOnce(table, entry, false, $"localization: no entry '{entry}' in table '{table}' for locale '{SelectedLocale ?? "none"}'; its key is shown");
        return entry;
    }

    /// <summary>The entry's text with its placeholders filled from <paramref name="args"/> and <paramref name="variables"/>.</summary>
    public string Format(string table, string entry, ReadOnlySpan<object?> args, IReadOnlyDictionary<string, IntVariable>? variables = null)
    {
        var template = GetString(table, entry);
        if (!LocalizedFormat.TryFormat(template, args, variables, out var text))
        {
            WarnOnce(table, entry, true, $"localization: entry '{entry}' of table '{table}' for locale '{SelectedLocale ?? "none"}' has a placeholder that cannot be filled: \"{template}\"");
        }

        return text;
    }

    private void WarnOnce(string table, string entry, bool placeholder, string message)
    {
        if (_warned.Add((SelectedLocale, table, entry, placeholder)))
        {
            _log.Warning(message);
        }
    }
}
