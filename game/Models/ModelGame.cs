namespace Game.Models;

public sealed class ModelGame
{
    public ModelLoc? Loc;

    public void FixNulls()
    {
        Loc ??= new ModelLoc();
    }
}
