/*
 * Returns the manager and model from SetupSaves under their concrete types, while the non-generic
 * interface shows later steps only how loading went.
 */
using Qor.Services.Saves;

namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class SavesSetupResult<TSavesManager, TModel> : ISavesSetupResult
        where TSavesManager : QorSavesManager<TModel>
        where TModel : QorSavesModel, new()
    {
        public required TSavesManager SavesManager { get; init; }
        public required TModel Model { get; init; }
        public bool IsNewGame { get; init; }
        public bool IsSavesLost { get; init; }
        public ELoadResult LoadResult { get; init; }
    }
}
