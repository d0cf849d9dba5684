using Qor.Services.Logging;

namespace Qor.Services.Saves;

/// <summary>Writes the model to the main or the backup save file; the outcome is a log line tagged Saves.</summary>
public abstract class QorSavesManager
{
    protected QorSavesManager()
        : this(new PlixSaver())
    {
    }

    protected QorSavesManager(PlixSaver saver)
    {
        Saver = saver;
        Saver.EvLogInfo += line => QorInternalLogger.Info(EQorLogTag.Saves, line);
        Saver.EvLogError += line => QorInternalLogger.Err(EQorLogTag.Saves, line);
    }

    public PlixSaver Saver { get; }

    /// <summary>False after a load with saves off: such a run must not overwrite the player's files.</summary>
    protected bool IsWritingOn { get; set; } = true;

    public void Save(QorSavesModel model)
    {
        if (IsWritingOn)
        {
            Saver.SaveMain(model);
        }
        else
        {
            QorInternalLogger.Info(EQorLogTag.Saves, "saves off; main not written");
        }
    }

    public void SaveBackup(QorSavesModel model)
    {
        if (IsWritingOn)
        {
            Saver.SaveBackup(model);
        }
        else
        {
            QorInternalLogger.Info(EQorLogTag.Saves, "saves off; backup not written");
        }
    }
}
