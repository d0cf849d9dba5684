using Qor.Services.Platform;

namespace Qor.Services.Localization;

/// <summary>The current runtime's localization facility; the game installs its tables at start.</summary>
public static class QorLocalization
{
    public static IQorLocalization Facility
    {
        get => QorRuntime.Current.Localization;
        set => QorRuntime.Current.Localization = value;
    }
}
