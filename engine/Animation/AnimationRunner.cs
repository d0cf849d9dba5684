using Engine.Core;

namespace Engine.Animation;

/// <summary>Moves live clip animations and animators once per frame, after tweens.</summary>
internal sealed class AnimationRunner(EngineLoop loop)
{
    private readonly List<IAnimated> _live = [];

    // The pass under way: a clip may switch objects off, which takes their animations out mid-pass.
    private int _cursor = -1;
    private int _count;

    public void Add(IAnimated animated) => _live.Add(animated);

    public void Remove(IAnimated animated)
    {
        var index = _live.IndexOf(animated);
        if (index < 0)
        {
            return;
        }

        _live.RemoveAt(index);
        if (index <= _cursor)
        {
            _cursor--;
        }

        if (index < _count)
        {
            _count--;
        }
    }

    public void RunFrame()
    {
        var time = loop.Time;

        // Animations enabled during this step wait for the next frame.
        _count = _live.Count;
        for (_cursor = 0; _cursor < _count; _cursor++)
        {
            var animated = _live[_cursor];
            try
            {
                animated.Step(animated.UpdateMode == AnimationUpdateMode.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                // A target that throws would throw every frame: the animation rests until enabled again.
                loop.Log.Exception(e);
                Remove(animated);
            }
        }

        _cursor = -1;
        _count = 0;
    }
}
