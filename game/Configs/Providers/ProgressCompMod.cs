namespace Game.Configs.Providers;

/// <summary>Sets the progress timer's seconds to fill.</summary>
public sealed class ProgressCompMod : CompMod
{
    public float TargetTime;
}
