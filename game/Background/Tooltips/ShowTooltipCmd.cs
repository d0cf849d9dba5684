using System.Numerics;
using Plix.Pools;

namespace Game.Background.Tooltips;

/// <summary>Shows the one tooltip of the tooltips overlay at a world position.</summary>
public struct ShowTooltipCmd : IPlixEntrySignal
{
    public Vector3 Pos;
    public string Text;
    public UiTooltipsScreen.ETooltipSide Side;

    public void Set(Vector3 pos, string text, UiTooltipsScreen.ETooltipSide side)
    {
        Pos = pos;
        Text = text;
        Side = side;
    }
}
