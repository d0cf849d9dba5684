using Engine.Animation;

namespace Qor.Services.Helpers;

/// <summary>The engine's clip animation component seen through what posing needs of it.</summary>
public sealed class QorClipAnimation(ClipAnimation animation) : IQorClipAnimation
{
    private readonly ClipAnimation _animation = animation ?? throw new ArgumentNullException(nameof(animation));

    public void PlayDefaultClip() => _animation.PlayDefaultClip();

    public void SetDefaultClipNormalizedTime(float normalizedTime) => _animation.SetDefaultClipNormalizedTime(normalizedTime);

    public void Sample() => _animation.Sample();

    public void Stop() => _animation.Stop();
}
