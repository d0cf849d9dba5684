/*
 * Picks the direction in which shown icons stack from the start offset.
 */
namespace Qor.Ui.Icons;

public sealed partial class UiQorIconsGroup
{
    public enum ESide
    {
        FromTopToBot = 0,
        FromBotToTop = 1,
    }
}
