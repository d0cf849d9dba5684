/*
 * Adapts a ClipAnimation to a sequence unit whose wait is the clip animation's length.
 */
using Engine.Animation;

namespace Game.Shared.Sequences;

/// <summary>Plays the default clip of a clip animation.</summary>
public sealed class BuiltInAnim : ResettableUnit, ISkippableUnit
{
    public SkipSettings SkipSettings;

    public ClipAnimation Animation = null!;

    public SkipSettings Settings => SkipSettings;

    public override float GetDuration() => Animation.Length;

    public override void Play() => Animation.PlayDefaultClip();

    public override void Complete() => Animation.SetToLastFrame();

    /// <summary>
    /// Runs through TryReset only when ResetSettings.NeedReset is set; a direct call rewinds
    /// regardless of that flag.
    /// </summary>
    public override void Reset() => Animation.SetToFirstFrame();
}
