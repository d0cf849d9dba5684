using Game.Configs.Buffs;

namespace Game.Configs;

/// <summary>The root of the game's tuning, read once from the content files and read-only afterwards.</summary>
public sealed class ConfigsCtx
{
    public ConfigBuildings Buildings = new();

    public ConfigUnits Units = new();

    public ConfigHand Hand = new();

    public ConfigGrid Grid = new();

    public ConfigLocs Locs = new();

    public ConfigAreas Areas = new();

    public ConfigWaves Waves = new();

    public ConfigProjs Projectiles = new();

    public ConfigHpBars HpBars = new();

    public ConfigEffects ConfigEffects = new();

    public ConfigBuffs Buffs = new();

    public ConfigExp ConfigExp = new();

    public ConfigUi Ui = new();

    public ConfigLayout Layout = new();
}
