using Qor.Services.Configs;

namespace Game.Configs;

/// <summary>The root of the game's remote configuration; its game members are read with the game's features.</summary>
public sealed class RemoteConfigRoot : QorConfigBase;
