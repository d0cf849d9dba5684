/*
 * Keeps the running routines of one engine loop. Start runs a new routine to its first wait and
 * lists it only if it is still running; RunFrame then steps each listed routine whose wait has
 * ended. Stopping a routine leaves it in the list until RemoveFinished, at the end of RunFrame,
 * drops it and lowers its owner's RoutineCount.
 */
using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Routines;

/// <summary>Starts routines and steps them once per frame at the routines step of the frame loop.</summary>
internal sealed class RoutineRunner(EngineLoop engine)
{
    private readonly List<Routine> _running = [];

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.Owner.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"cannot start a routine on '{owner.Owner.Name}': the object is inactive");
        }

        // Stamped with the current frame so that RunFrame, if it comes later in the same frame,
        // does not step it again.
        var routine = new Routine(owner, body) { LastStepFrame = engine.Time.FrameCount };

        // Runs synchronously up to its first yield, so work before the first wait is done on return.
        Step(routine);
        if (routine.IsRunning)
        {
            _running.Add(routine);
            owner.RoutineCount++;
        }

        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        // Stop leaves the list entries in place, so indexes stay valid even when a routine calls
        // this during RunFrame.
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner)
            {
                _running[i].Stop();
            }
        }
    }

    public void RunFrame()
    {
        var time = engine.Time;
        var frame = time.FrameCount;

        // Routines started during this step already ran their first part.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsRunning || routine.LastStepFrame == frame)
            {
                continue;
            }

            bool held;
            try
            {
                held = routine.IsHeld(time);
            }
            catch (Exception e)
            {
                // A wait condition that throws ends its routine as faulted, and the loop goes on
                // to the others.
                routine.Fail(e);
                engine.Log.Exception(e);
                continue;
            }

            if (!held)
            {
                routine.LastStepFrame = frame;
                Step(routine);
            }
        }

        RemoveFinished();
    }

    private void RemoveFinished()
    {
        // Compacts in place, keeping order: for A, ended B, C, C moves to index 1, kept is 2 and
        // one tail entry is removed.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsRunning)
            {
                _running[kept++] = routine;
            }
            else
            {
                routine.Owner.RoutineCount--;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Step(Routine routine)
    {
        try
        {
            routine.Advance(engine.Time);
        }
        catch (Exception e)
        {
            engine.Log.Exception(e);
        }
    }
}
