using Engine.Core;

namespace Engine.Animation;

/// <summary>Moves live clip animations and animators once per frame, after tweens.</summary>
internal sealed class AnimationRunner(EngineLoop loop)
{
    // A removal leaves a hole, filled in order at the end of the pass: pooled objects switch on and off by
    // the hundred a frame, and a search per removal would walk every live animation.
    private readonly List<IAnimated?> _live = [];
    private int _holes;

    public void Add(IAnimated animated)
    {
        if (animated.RunnerSlot >= 0)
        {
            return;
        }

        animated.RunnerSlot = _live.Count;
        _live.Add(animated);
    }

    public void Remove(IAnimated animated)
    {
        var slot = animated.RunnerSlot;
        if (slot < 0)
        {
            return;
        }

        _live[slot] = null;
        animated.RunnerSlot = -1;
        _holes++;
    }

    public void RunFrame()
    {
        var time = loop.Time;

        // Animations enabled during this step wait for the next frame; those a clip switches off are skipped.
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            if (_live[i] is not { } animated)
            {
                continue;
            }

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

        Compact();
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            if (_live[i] is { } animated)
            {
                animated.RunnerSlot = kept;
                _live[kept++] = animated;
            }
        }

        _live.RemoveRange(kept, _live.Count - kept);
        _holes = 0;
    }
}
