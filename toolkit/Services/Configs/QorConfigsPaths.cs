using Qor.Services.Platform;

namespace Qor.Services.Configs;

/// <summary>Where the configuration sources live; only the local copy and the built-in resource are read at run time.</summary>
public static class QorConfigsPaths
{
    public const string BakedJsonResPath = "qor_game_config";
    public const string LocalJsonFileName = "qor_game_config.json";

    public static string LocalJsonPath => QorPlatform.DataPath + "/" + LocalJsonFileName;
}
