using Engine.Localization;

namespace Qor.Services.Localization;

/// <summary>The localization facility over the engine's string tables read from the game's locale files.</summary>
public sealed class QorEngineLocalization : IQorLocalization
{
    private readonly LocalizationService _service;
    private readonly QorLocale[] _locales;

    /// <summary>The service's locales as they are now; locales it gets later are not listed.</summary>
    public QorEngineLocalization(LocalizationService service)
    {
        _service = service;
        _locales = [.. service.Locales.Select(code => new QorLocale(code))];
    }

    public IReadOnlyList<QorLocale> AvailableLocales => _locales;

    public QorLocale? SelectedLocale
    {
        get => _service.SelectedLocale is { } code ? Array.Find(_locales, l => l.Code == code) ?? new QorLocale(code) : null;
        set => _service.SelectLocale(value?.Code);
    }

    public QorLocLookup Lookup(string collection, string key)
    {
        var found = _service.Lookup(collection, key);
        return new QorLocLookup(found.HasTable, found.Value, found.IsSharedKey);
    }
}
