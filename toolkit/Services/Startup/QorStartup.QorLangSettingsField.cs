/*
 * Holds the language override that SetupLang passes to QorLangHelper.
 */
namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class QorLangSettingsField
    {
        public bool IsLangForced = true;
        public string ForcedLang = "ru";
    }
}
