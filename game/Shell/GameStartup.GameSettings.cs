/*
 * Carries two switches that the start-up sequence copies into the scene context.
 */
using Qor.Services.Startup;

namespace Game.Shell;

public partial class GameStartup
{
    /// <summary>The game's own settings record.</summary>
    public sealed class GameSettings : QorStartup.IGameSettings
    {
        public bool UseDummyAdScreen;
        public bool IsSkipTutor;
    }
}
