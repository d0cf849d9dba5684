using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Tweens of a camera, made on its engine's tween runner.</summary>
public static class CameraTweens
{
    public static Tween TweenOrthographicSize(this Camera camera, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var runner = camera.Loop.Tweens;
        var tween = runner.Rent<OrthographicSizeTween>();
        tween.Setup(camera, end);
        return runner.Launch(tween, duration, TweenRunner.DefaultEase);
    }
}
