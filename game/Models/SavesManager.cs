using Qor.Services.Saves;

namespace Game.Models;

/// <summary>The game's save manager: the model version and the rule for models of older versions.</summary>
public sealed class SavesManager : QorSavesManager<ModelsCtx>
{
    public const string ModelVer100 = "1.0.0";

    public SavesManager()
    {
    }

    public SavesManager(PlixSaver saver)
        : base(saver)
    {
    }

    public override string CurrModelVer => ModelVer100;

    public override ModelsCtx? Migrate(ModelsCtx model, string? prevModelVer) =>
        string.Equals(prevModelVer, ModelVer100, StringComparison.Ordinal) ? model : null;
}
