/*
 * Carries the inputs of QorLangHelper.SetLang, which reads ForcedLang only when IsLangForced is
 * set.
 */
namespace Qor.Services.Locale;

/// <summary>What the language step chooses from.</summary>
public sealed class QorLangSettings
{
    public string? Country;
    public string DeviceLang = string.Empty;
    public bool IsLangForced;
    public string ForcedLang = string.Empty;
    public IReadOnlyList<string> SupportedLangs = [];
}
