using System.Globalization;

namespace Qor.Services.Localization;

/// <summary>A locale of the localization facility, named by its identifier ("en", "en-US", "pt-BR").</summary>
public sealed record QorLocale(string Code)
{
    /// <summary>The two-letter language of the culture the identifier names; empty when it names none.</summary>
    public string Lang
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(Code).TwoLetterISOLanguageName;
            }
            catch (CultureNotFoundException)
            {
                return string.Empty;
            }
        }
    }
}
