/*
 * Holds the fetch switches that SetupConfig combines with the new-game and version checks.
 */
namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class QorConfigsSettingsField
    {
        public bool IsForceFetchAlways;
        public bool IsFetchInEditorAllowed;
        public bool IsFetchInBuildAllowed = true;
    }
}
