/*
 * Saves the location as presence marks followed by three ints, with no field names, so ReadFields
 * has to mirror WriteFields step for step.
 */
using Qor.Services.Saves;

namespace Game.Models;

/// <summary>The saved model's root; stored as the game's location fields in one fixed order.</summary>
public sealed class ModelsCtx : QorSavesModel
{
    public ModelGame? Game;

    public override void FixNulls()
    {
        Game ??= new ModelGame();
        Game.Loc ??= new ModelLoc();
    }

    protected override void WriteFields(PlixSaveWriter writer)
    {
        // A null Game writes one mark, a null Loc two, and no ints follow either.
        if (!writer.WritePresence(Game) || !writer.WritePresence(Game!.Loc))
        {
            return;
        }

        writer.WriteInt(Game.Loc!.AreaIdx);
        writer.WriteInt(Game.Loc.LocIdx);
        writer.WriteInt(Game.Loc.Attempts);
    }

    protected override void ReadFields(PlixSaveReader reader)
    {
        Game = null;
        if (!reader.ReadPresence())
        {
            return;
        }

        Game = new ModelGame();
        if (reader.ReadPresence())
        {
            // Initializers run in the order written, which has to stay that of the WriteInt calls.
            Game.Loc = new ModelLoc { AreaIdx = reader.ReadInt(), LocIdx = reader.ReadInt(), Attempts = reader.ReadInt() };
        }
    }
}
