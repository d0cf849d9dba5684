/*
 * Passes the outcome of loading saves to SetupConfig and SetupAnalytics without the game's generic
 * types.
 */
using Qor.Services.Saves;

namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public interface ISavesSetupResult
    {
        bool IsNewGame { get; }
        bool IsSavesLost { get; }
        ELoadResult LoadResult { get; }
    }
}
