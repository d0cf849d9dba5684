using Qor.Services.Configs;

namespace Game.Configs.Remote;

/// <summary>The game's part of the remote (or local, or built-in) configuration document.</summary>
public sealed class EConfigsCtx : QorConfigBase
{
    public EConfigBuffs? Buffs;
}
