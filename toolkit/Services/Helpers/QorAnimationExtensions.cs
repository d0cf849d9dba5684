namespace Qor.Services.Helpers;

/// <summary>Shows one frame of a clip animation without leaving it playing.</summary>
public static class QorAnimationExtensions
{
    public static void QorSetToFirstFrame(this IQorClipAnimation anim) => Pose(anim, 0f);

    public static void QorSetToLastFrame(this IQorClipAnimation anim) => Pose(anim, 1f);

    private static void Pose(IQorClipAnimation anim, float normalizedTime)
    {
        anim.PlayDefaultClip();
        anim.SetDefaultClipNormalizedTime(normalizedTime);
        anim.Sample();
        anim.Stop();
    }
}
