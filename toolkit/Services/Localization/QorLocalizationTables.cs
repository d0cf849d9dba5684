namespace Qor.Services.Localization;

/// <summary>
/// In-memory string tables: per collection and locale code a map of key to text. The shared keys of a
/// collection are the union of the keys of all its tables.
/// </summary>
public sealed class QorLocalizationTables : IQorLocalization
{
    private readonly List<QorLocale> _locales = [];
    private readonly Dictionary<(string Collection, string Locale), Dictionary<string, string>> _tables = [];
    private readonly Dictionary<string, HashSet<string>> _sharedKeys = [];

    public IReadOnlyList<QorLocale> AvailableLocales => _locales;

    public QorLocale? SelectedLocale { get; set; }

    public void AddLocale(QorLocale locale)
    {
        _locales.Add(locale);
    }

    public void AddTable(string collection, string localeCode, IReadOnlyDictionary<string, string> entries)
    {
        _tables[(collection, localeCode)] = new Dictionary<string, string>(entries, StringComparer.Ordinal);
        if (!_sharedKeys.TryGetValue(collection, out var keys))
        {
            keys = new HashSet<string>(StringComparer.Ordinal);
            _sharedKeys[collection] = keys;
        }
        keys.UnionWith(entries.Keys);
    }

    public QorLocLookup Lookup(string collection, string key)
    {
        var isShared = _sharedKeys.TryGetValue(collection, out var keys) && keys.Contains(key);
        if (SelectedLocale == null || !_tables.TryGetValue((collection, SelectedLocale.Code), out var table))
            return new QorLocLookup(false, null, isShared);
        return new QorLocLookup(true, table.GetValueOrDefault(key), isShared);
    }
}
