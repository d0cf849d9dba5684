using Game.Configs.Looks;

namespace Game.Configs;

/// <summary>The overlays a grid cell shows in its states, and the blocker on it.</summary>
public sealed class CellLooks
{
    public SpriteLook? Fake;

    public SpriteLook? Affected;

    public SpriteLook? UpgradePossible;

    public SpriteLook? Available;

    public SpriteLook? NotAvailable;

    public SpriteLook? Blocker;

    public SpriteLook? Coin;
}
