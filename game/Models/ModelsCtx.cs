using Qor;
using Qor.Services.Saves;

namespace Game.Models;

/// <summary>
/// The saved model. Stored form after the version: presence of the game part, presence of the location,
/// then area, location and attempts as ints. A damaged file fails the read and the save manager starts anew.
/// </summary>
public sealed class ModelsCtx : QorSavesModel
{
    public ModelGame? Game;

    public override void FixNulls()
    {
        Game ??= new ModelGame();
        Game.FixNulls();
    }

    /// <summary>A fresh game part: location (0, 0), no attempts.</summary>
    public void ResetAndFixNulls()
    {
        Game = null;
        FixNulls();
    }

    protected override void WriteFields(PlixSaveWriter writer)
    {
        if (!writer.WritePresence(Game) || !writer.WritePresence(Game!.Loc))
            return;

        writer.WriteInt(Game.Loc!.AreaIdx);
        writer.WriteInt(Game.Loc.LocIdx);
        writer.WriteInt(Game.Loc.Attempts);
    }

    protected override void ReadFields(PlixSaveReader reader)
    {
        Game = null;
        if (!reader.ReadPresence())
            return;

        Game = new ModelGame();
        if (!reader.ReadPresence())
            return;

        Game.Loc = new ModelLoc { AreaIdx = reader.ReadInt(), LocIdx = reader.ReadInt(), Attempts = reader.ReadInt() };
        if (Game.Loc.AreaIdx < 0 || Game.Loc.LocIdx < 0 || Game.Loc.Attempts < 0)
            throw new PlixSaveFormatException("negative location progress");
        if (reader.Remaining != 0)
            throw new PlixSaveFormatException("bytes after the model: " + reader.Remaining);
    }
}
