using Game.Models;
using Qor.Services.Saves;

namespace Game.Saves;

/// <summary>The game's save manager: the current model version and its one accepted earlier version.</summary>
public sealed class SavesManager : QorSavesManager<ModelsCtx>
{
    public const string ModelVer = "1.0.0";

    public override string CurrModelVer => ModelVer;

    public override ModelsCtx? Migrate(ModelsCtx model, string? prevModelVer) =>
        string.Equals(prevModelVer, ModelVer, StringComparison.Ordinal) ? model : null;
}
