using Qor.Services.Helpers;

namespace Game.Shared.Helpers;

/// <summary>Shows the first or last frame of a clip animation without leaving it playing.</summary>
public static class AnimationExtensions
{
    public static void SetToFirstFrame(this IQorClipAnimation anim) => anim.QorSetToFirstFrame();

    public static void SetToLastFrame(this IQorClipAnimation anim) => anim.QorSetToLastFrame();
}
