using Game.Configs.Looks;
namespace Game.Configs;

/// <summary>The interface's icons (money, experience, pause, speed, reroll, stars, ...), by name.</summary>
public sealed class ConfigUiLooks
{
    public Dictionary<string, SpriteLook> Icons = new(StringComparer.Ordinal);
}
