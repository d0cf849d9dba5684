/*
 * Holds the location progress; Loc may be null until ModelsCtx.FixNulls runs.
 */
namespace Game.Models;

public sealed class ModelGame
{
    public ModelLoc? Loc;
}
