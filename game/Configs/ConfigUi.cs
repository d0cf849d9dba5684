using Game.Configs.Looks;
using Qor.Services.Localization;

namespace Game.Configs;

/// <summary>The interface's icons and the localized texts its screens show, each by the name its screen uses.</summary>
public sealed class ConfigUi
{
    /// <summary>Icon names every screen set needs.</summary>
    public static readonly string[] RequiredIcons =
    [
        "Mb", "Exp", "Pause", "SpeedUp", "Battle", "BattleInactive", "Reroll", "RerollInactive", "RerollPrice",
        "RerollPriceInactive", "Sell", "Star", "StarEmpty", "Play", "NextLoc", "PrevLoc", "Lock", "Continue", "Restart",
        "Menu", "NextLvl", "Tooltip", "Bar", "RangeCircle", "Splash",
    ];

    /// <summary>Text names every screen set needs.</summary>
    public static readonly string[] RequiredTexts =
    [
        "MenuLocHeader", "MenuLockedLocHeader", "MenuPlay", "MenuNewContent", "TopWaveCounter", "TopLvlCounter",
        "TopTimeScale", "BuildBattle", "BuildReroll", "BuildSell", "PauseTitle", "PauseContinue", "PauseRestart",
        "WinTitle", "WinNextLvl", "WinMenu", "LoseTitle", "LoseRestart", "LoseMenu", "BuffsTitle", "BuffsReroll",
        "BuffsSkip", "TutorMainBuilding", "TutorFenceX3", "TutorMeleeFact", "TutorBattleBtn", "TutorRerollBtn",
        "TutorSell", "BlockerFree",
    ];

    public Dictionary<string, SpriteLook> Icons = new(StringComparer.Ordinal);

    public Dictionary<string, QorLocKey> Texts = new(StringComparer.Ordinal);
}
