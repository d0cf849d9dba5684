/*
 * Wraps a raw key and forwards each Localized call to QorLocalizationExt, which looks the text up
 * anew, so a locale switch shows on the next call.
 */
namespace Qor.Services.Localization;

/// <summary>The key of a text in the string table "main".</summary>
public readonly struct QorLocKey
{
    /// <summary>
    /// Null in a default struct; Localized then logs an error and returns "null".
    /// </summary>
    private readonly string? _key;

    public QorLocKey(string? raw)
    {
        _key = raw;
    }

    public string? Raw => _key;

    public string Localized()
    {
        return QorLocalizationExt.QorLocalized(_key);
    }

    public string Localized<T0>(T0 arg0)
    {
        return QorLocalizationExt.QorLocalized(_key, arg0);
    }

    public string Localized<T0, T1>(T0 arg0, T1 arg1)
    {
        return QorLocalizationExt.QorLocalized(_key, arg0, arg1);
    }

    public string Localized<T0, T1, T2>(T0 arg0, T1 arg1, T2 arg2)
    {
        return QorLocalizationExt.QorLocalized(_key, arg0, arg1, arg2);
    }
}
