namespace Qor.Services.Localization;

/// <summary>The process's localization facility; the game installs its tables at start.</summary>
public static class QorLocalization
{
    public static IQorLocalization Facility { get; set; } = new QorLocalizationTables();
}
