namespace Game.Shared.Logging;

/// <summary>The game's own log tags, written as the member name.</summary>
public enum ELogTag
{
    Tech = 0,
    Configs = 1,
    Ui = 2,
}
