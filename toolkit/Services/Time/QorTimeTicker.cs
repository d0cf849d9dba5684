using Engine.Scenes;

namespace Qor.Services.Time;

/// <summary>Feeds the time manager each frame's unscaled time from the engine's update step, without allocating.</summary>
internal sealed class QorTimeTicker : Component
{
    private readonly Action<float> _onFrame;

    public QorTimeTicker(Action<float> onFrame)
    {
        _onFrame = onFrame;
    }

    protected override void OnUpdate()
    {
        _onFrame(Loop.Time.UnscaledDeltaTime);
    }
}
