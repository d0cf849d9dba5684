/*
 * Switches between two ready-made tooltips and remembers the shown one in _activeTooltip.
 * ShowTooltip closes the previous tooltip before it opens the next, which keeps them from being
 * open together.
 */
using System.Numerics;
using Game.Screens;
using Game.Shell;

namespace Game.Background.Tooltips;

/// <summary>The tooltips overlay: a tooltip laid out to open left and one to open right, at most one shown.</summary>
public sealed partial class UiTooltipsScreen : UiView
{
    private UiTooltip? _activeTooltip;

    public required UiTooltip LeftTooltip { get; init; }

    public required UiTooltip RightTooltip { get; init; }

    public UiTooltip? ActiveTooltip => _activeTooltip;

    public override HierarchyDesc? Hierarchy => null;

    public override void Init(ICtxForUi ctx)
    {
    }

    public void ShowTooltip(Vector3 pos, string text, ETooltipSide side)
    {
        // Hiding comes before the side is checked, so an undefined side throws with the old
        // tooltip already closed.
        TryHideActiveTooltip();
        var tooltip = side switch
        {
            ETooltipSide.Right => RightTooltip,
            ETooltipSide.Left => LeftTooltip,
            _ => throw new ArgumentOutOfRangeException(nameof(side), side, "not a tooltip side"),
        };
        _activeTooltip = tooltip;
        tooltip.Show(pos, text);
    }

    public void TryHideActiveTooltip()
    {
        // A tooltip whose owner is destroyed is not touched, but the reference is still cleared
        // below.
        if (_activeTooltip is { Owner.IsDestroyed: false })
        {
            _activeTooltip.Hide();
        }

        _activeTooltip = null;
    }
}
