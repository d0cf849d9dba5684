namespace Game.Configs.Providers;

/// <summary>A progress timer: seconds to fill at speed 1.</summary>
public sealed class ProgressCompPr : CompPr
{
    public float TargetTime;
}
