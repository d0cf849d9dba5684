using Qor.Services.Logging;

namespace Qor.Services.Saves;

/// <summary>
/// Loads the game's model once at start-up: migrates a model of another version through the game's
/// rule or starts a new one, and always hands back a model of the current version with no missing parts.
/// </summary>
public abstract class QorSavesManager<T> : QorSavesManager
    where T : QorSavesModel, new()
{
    protected QorSavesManager()
    {
    }

    protected QorSavesManager(PlixSaver saver)
        : base(saver)
    {
    }

    public abstract string CurrModelVer { get; }

    /// <summary>The model to keep (changed as needed), or none to start a new one.</summary>
    public abstract T? Migrate(T model, string? prevModelVer);

    public T Load(bool isSavesOn, out bool isNewGame, out bool isSavesLost, out ELoadResult result)
    {
        T? model = null;
        IsWritingOn = isSavesOn;
        if (isSavesOn)
        {
            result = Saver.Load(out model, out _);
        }
        else
        {
            result = ELoadResult.NoSaves;
        }

        isSavesLost = result is not (ELoadResult.MainLoaded or ELoadResult.NoSaves);

        if (model is null)
        {
            return NewModel("new model created, ver: ", out isNewGame);
        }

        if (!string.Equals(model.ModelVer, CurrModelVer, StringComparison.Ordinal))
        {
            var prevVer = model.ModelVer;
            QorInternalLogger.Info(EQorLogTag.Saves, "migrate from " + prevVer + " to " + CurrModelVer);
            model = Migrate(model, prevVer);
            if (model is null)
            {
                // The stored data was readable but is not taken: keep it for a later version.
                Saver.KeepFilesAsideBeforeOverwrite();
                return NewModel("migrated to null, new model created, ver: ", out isNewGame);
            }
        }

        isNewGame = false;
        model.ModelVer = CurrModelVer;
        model.FixNulls();
        return model;
    }

    private T NewModel(string line, out bool isNewGame)
    {
        var model = new T { ModelVer = CurrModelVer };
        model.FixNulls();
        isNewGame = true;
        QorInternalLogger.Info(EQorLogTag.Saves, line + CurrModelVer);
        return model;
    }
}
