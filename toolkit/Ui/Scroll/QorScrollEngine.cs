/*
 * Runs a state machine per axis and returns content positions; it moves nothing itself, so the
 * caller must apply each result and pass it in again next frame. UpdateBounds has to come first,
 * since drags, targets and springs are measured against its rectangles. StartDrag and
 * StartManualScrollToPos only set states and starting values, which UpdateAndGetContentPos then
 * advances for the enabled axes. A glide after release that crosses an end goes through
 * InertSpringSlowdown and InertSpringBack before Idle.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Timing;

namespace Qor.Ui.Scroll;

/// <summary>
/// Where a scroll view's content should be, frame by frame, per axis: following the pointer with a rubber band past the
/// ends, gliding on after release, overshooting and springing back at an end, snapping the glide's end, and gliding to a
/// requested target. The axes never interact. Times are the engine's scaled game time.
/// </summary>
public sealed partial class QorScrollEngine
{
    private readonly Time _time;
    private readonly EScrollDirection _direction;
    private readonly bool _isPosNegative;
    private readonly bool _isInversed;
    private readonly bool _isRelative;
    private readonly float _dragSensitivity;
    private readonly float _inertiaAfterDragDuration;
    private readonly float _inertiaAfterDragDistanceK;
    private readonly float _springDeltaMax;
    private readonly float _springAfterDragDuration;
    private readonly float _springSlowdownDuration;
    private readonly float _springBackDuration;
    private readonly Vector2 _snapSize;
    private Rect _boundsPos;
    /// <summary>
    /// The position bounds grown by the spring distance on each side; a drag cannot aim beyond
    /// them.
    /// </summary>
    private Rect _boundsSpring;
    private EState _stateX;
    private EState _stateY;
    private Inertia _inertiaX;
    private Inertia _inertiaY;
    private Vector2 _contentStartPos;
    /// <summary>
    /// Content position before the latest drag step; on release, the current position minus this is
    /// the last movement, which sets the glide's length.
    /// </summary>
    private Vector2 _contentLastFramePos;
    private Vector2 _touchStartPos;

    public QorScrollEngine(Config config, Time time)
    {
        _time = time;
        _direction = config.Direction;
        _isPosNegative = config.IsPosNegative;
        _isInversed = config.IsInversed;
        _isRelative = config.IsRelative;
        _dragSensitivity = config.DragSensitivity;
        _inertiaAfterDragDuration = config.InertiaAfterDragDuration;
        _inertiaAfterDragDistanceK = config.InertiaAfterDragDistanceK;
        _springDeltaMax = config.SpringDeltaMax;
        _springAfterDragDuration = config.SpringAfterDragDuration;
        _springSlowdownDuration = config.SpringSlowdownDuration;
        _springBackDuration = config.SpringBackDuration;
        _snapSize = config.SnapSize;
    }

    public Rect ContentPosBounds => _boundsPos;

    public EState StateX => _stateX;

    public EState StateY => _stateY;

    public bool IsPosNegative => _isPosNegative;

    public Vector2 SnapSize => _snapSize;

    private float Now => (float)_time.ScaledTime;

    public void UpdateBounds(Rect bounds)
    {
        if (_isPosNegative)
        {
            // Mirrors the range around 0, which swaps its ends: 0..600 becomes -600..0.
            bounds = new Rect(-(bounds.X + bounds.Width), -(bounds.Y + bounds.Height), bounds.Width, bounds.Height);
        }

        _boundsPos = bounds;
        var d = _springDeltaMax;
        _boundsSpring = new Rect(bounds.X - d, bounds.Y - d, bounds.Width + (2f * d), bounds.Height + (2f * d));
    }

    public void SetToIdle()
    {
        _stateX = EState.Idle;
        _stateY = EState.Idle;
    }

    public void StartDrag(Vector2 touchPos, Vector2 contentPos)
    {
        _touchStartPos = touchPos;
        // Both start equal, so a release before any drag step measures no movement.
        _contentLastFramePos = _contentStartPos = contentPos;
        _stateX = EState.Drag;
        _stateY = EState.Drag;
    }

    /// <summary>
    /// Stops both axes and returns the clamped position for the caller to apply. The sign is taken
    /// as given, unlike in StartManualScrollToPos.
    /// </summary>
    public Vector2 SetPos(Vector2 newPos)
    {
        SetToIdle();
        return QorScrollHelper.Clamp(_boundsPos, newPos);
    }

    /// <summary>
    /// The target is a positive distance, flipped here for negative positions, while contentPos is
    /// the real position: with bounds -600..0, a target of 200 glides to -200 and 900 stops at
    /// -600. Replacing the state also ends a drag or glide on that axis.
    /// </summary>
    public void StartManualScrollToPos(Vector2 contentPos, Vector2 targContentPos)
    {
        var target = QorScrollHelper.Clamp(_boundsPos, _isPosNegative ? -targContentPos : targContentPos);
        if (QorScrollHelper.Contains(_direction, EScrollDirection.Horizontal))
        {
            _stateX = EState.ManualTarget;
            _inertiaX = new Inertia(Inertia.EType.OutExpo, Now, 1f, contentPos.X, target.X);
        }

        if (QorScrollHelper.Contains(_direction, EScrollDirection.Vertical))
        {
            _stateY = EState.ManualTarget;
            _inertiaY = new Inertia(Inertia.EType.OutExpo, Now, 1f, contentPos.Y, target.Y);
        }
    }

    public Vector2 UpdateAndGetContentPos(bool isTouching, Vector2 touchPos, Vector2 contentPos)
    {
        var result = contentPos;
        if (QorScrollHelper.Contains(_direction, EScrollDirection.Horizontal))
        {
            result.X = StepAxis(0, ref _stateX, ref _inertiaX, isTouching, touchPos, contentPos);
        }

        if (QorScrollHelper.Contains(_direction, EScrollDirection.Vertical))
        {
            result.Y = StepAxis(1, ref _stateY, ref _inertiaY, isTouching, touchPos, contentPos);
        }

        return result;
    }

    /// <summary>One frame of one axis (0: x, 1: y); returns the content position along it.</summary>
    private float StepAxis(int i, ref EState state, ref Inertia inertia, bool isTouching, Vector2 touchPos, Vector2 contentPos)
    {
        var axis = new Axis(
            new MinMax(_boundsPos.Min[i], _boundsPos.Max[i]),
            new MinMax(_boundsSpring.Min[i], _boundsSpring.Max[i]),
            touchPos[i], _touchStartPos[i], _contentStartPos[i], _snapSize[i]);
        // Vector2's indexer cannot be passed by ref, so Step works on a local that is written back
        // afterwards.
        var last = _contentLastFramePos[i];
        var pos = Step(ref state, ref inertia, ref last, isTouching, contentPos[i], axis);
        _contentLastFramePos[i] = last;
        return pos;
    }

    private float Step(ref EState state, ref Inertia inertia, ref float lastFramePos, bool isTouching, float pos, in Axis axis)
    {
        switch (state)
        {
            case EState.Idle:
                return pos;
            case EState.Drag:
                if (isTouching)
                {
                    // Stored before the move, so the next frame can tell how far this one went.
                    lastFramePos = pos;
                    return MoveByDragging(pos, axis);
                }

                // Released past an end, the content glides back to it; inside the range it carries
                // on with its last movement. Either way it holds still for this frame.
                if (axis.Bounds.IsOutside(pos))
                {
                    state = EState.InertAfterDragInSpringArea;
                    inertia = new Inertia(Inertia.EType.OutExpo, Now, _springAfterDragDuration, pos, axis.Bounds.Clamp(pos));
                }
                else
                {
                    state = EState.InertAfterDrag;
                    inertia = InertiaAfterDrag(pos, lastFramePos, axis);
                }

                return pos;
        }

        var r = inertia.Move(pos, Now);
        pos = r.NewPos;
        // Crossing an end cuts the glide short, and its last step, limited to the spring distance,
        // becomes the overshoot: at an end of 600, a step of 50 that lands on 630 slows down
        // towards 650 before springing back.
        if (state == EState.InertAfterDrag && axis.Bounds.IsOutside(pos))
        {
            state = EState.InertSpringSlowdown;
            var overshoot = new MinMax(-_springDeltaMax, _springDeltaMax).Clamp(r.DeltaPos);
            inertia = new Inertia(Inertia.EType.OutExpo, Now, _springSlowdownDuration, pos, axis.Bounds.Clamp(pos) + overshoot);
            return pos;
        }

        if (state == EState.InertSpringSlowdown)
        {
            if (r.Progress >= 1f)
            {
                state = EState.InertSpringBack;
                inertia = new Inertia(Inertia.EType.InOutSin, Now, _springBackDuration, pos, axis.Bounds.Clamp(pos));
            }

            return pos;
        }

        // The remaining glides finish here; returning EndPos rests the axis on the target itself
        // rather than on an eased value.
        if (r.Progress >= 1f)
        {
            state = EState.Idle;
            return inertia.EndPos;
        }

        return pos;
    }

    private Inertia InertiaAfterDrag(float pos, float lastFramePos, in Axis axis)
    {
        var distance = QorEaseHelper.GetOutExpoDistance(_inertiaAfterDragDuration, _time.DeltaTime, pos - lastFramePos);
        var end = pos + (distance * _inertiaAfterDragDistanceK);
        // An end outside the range is left unsnapped, because the glide must cross the edge for
        // Step to start the spring. Inside 0..600 with a step of 250, 390 becomes 500.
        if (axis.Bounds.IsInside(end))
        {
            end = axis.Bounds.SnappedClamp(end, axis.Snap);
        }

        return new Inertia(Inertia.EType.OutExpo, Now, _inertiaAfterDragDuration, pos, end);
    }

    private float MoveByDragging(float content, in Axis axis)
    {
        var delta = (axis.Touch - axis.TouchStart) * (_isInversed ? -1f : 1f) * _dragSensitivity;
        // In relative mode the offset is subtracted from the current position again each frame, so
        // a pointer held still keeps the content moving; otherwise it is added to the position at
        // the drag start.
        var target = axis.Spring.Clamp(_isRelative ? content - delta : axis.ContentStart + delta);
        if (axis.Bounds.IsInside(target))
        {
            return target;
        }

        // Without a spring zone there is no band to pull: the content stops at the end.
        if (!(_springDeltaMax > 0f))
        {
            return axis.Bounds.Clamp(target);
        }

        var isBelow = target < axis.Bounds.Min;
        var edge = isBelow ? axis.Bounds.Min : axis.Bounds.Max;
        var over = MathF.Abs(target - edge);
        // Each further unit of pull gains less: with a spring distance of 200, 100 past the end
        // shows as about 67 and 200 as 100. The clamp above caps the overrun at the spring
        // distance, so the content passes the end by at most half of it.
        var pull = _springDeltaMax * (1f - (1f / (1f + (over / _springDeltaMax))));
        return isBelow ? edge - pull : edge + pull;
    }

    private readonly record struct Axis(MinMax Bounds, MinMax Spring, float Touch, float TouchStart, float ContentStart, float Snap);
}
