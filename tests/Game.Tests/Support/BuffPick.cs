using System.Numerics;
using Engine.Hosting;
using Game.Screens;

namespace Game.Tests.Support;

/// <summary>
/// A level gained in a fight opens the buff choice, which holds the clock at 0 until a card is clicked; headless
/// fights answer it as a player would, with a click on the first card once the offer has fully appeared.
/// </summary>
internal static class BuffPick
{
    /// <summary>The offer is up, its show sequence is over and the first card can be clicked.</summary>
    public static bool IsReady(UiBuffChoiceScreen screen) =>
        screen.IsShown && !screen.IsAnyAnimPlaying && !screen.SkipOverlayBtn.Owner.ActiveInHierarchy
        && screen.Cards.Count > 0 && screen.Cards[0].Btn.Owner.ActiveInHierarchy;

    /// <summary>Clicks the first card when the offer is ready; the click is seen by the next frame.</summary>
    public static bool TryPickFirst(UiBuffChoiceScreen screen, HeadlessHost host)
    {
        if (!IsReady(screen))
        {
            return false;
        }

        var rect = screen.Cards[0].Btn.Owner.RectTransform!.WorldRect;
        host.Click(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
        return true;
    }
}
