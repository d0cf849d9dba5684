using Game.Models;
using Qor.Services.Saves;

namespace App.Tests;

/// <summary>Writes the game's save file into a data folder, as the game's own saves would, so a run starts at a chosen location.</summary>
public static class SavedProgress
{
    public static void Write(string dataFolder, int areaIdx, int locIdx)
    {
        var model = new ModelsCtx
        {
            ModelVer = SavesManager.ModelVer100,
            Game = new ModelGame { Loc = new ModelLoc { AreaIdx = areaIdx, LocIdx = locIdx } },
        };
        var folder = Path.Combine(dataFolder, PlixSaveLoad.SAVES_FOLDER_NAME);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, PlixSaver.SAVE_FILE_NAME), PlixSaveFormat.Encode(model));
    }
}
