/*
 * Drives one enumerator as a coroutine. Advance steps the top of a stack of enumerators until one
 * yields a wait, and IsHeld then tells the runner on later frames whether that wait still blocks.
 * Normal end, stop and exception all pass through Finish, which records the outcome once and
 * settles the completion task if it has been requested.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>An enumerator routine running on a component, stepped by the frame loop.</summary>
public sealed class Routine
{
    /// <summary>
    /// The top is the enumerator being stepped; those below resume when it runs out.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private TaskCompletionSource? _completion;
    private Exception? _failure;
    private bool _stopped;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Completes when the routine ends; cancelled when it is stopped, faulted when it throws.</summary>
    public Task Completion
    {
        get
        {
            if (_completion is null)
            {
                // Created on first read, so a routine that ended earlier must be settled here from
                // its stored outcome, or the task would never complete.
                _completion = new TaskCompletionSource();
                if (!IsRunning)
                {
                    Settle();
                }
            }

            return _completion.Task;
        }
    }

    /// <summary>
    /// Null when only the next frame is awaited, which IsHeld reports as not held.
    /// </summary>
    internal object? Wait { get; private set; }

    internal double WakeTime { get; private set; }

    internal int LastStepFrame { get; set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        // Set before Finish, because Settle reads it to choose cancellation over success.
        _stopped = true;
        Finish(null);
    }

    /// <summary>Runs the routine up to its next wait. Nested enumerators run in place.</summary>
    internal void Advance(Time time)
    {
        Wait = null;
        try
        {
            while (IsRunning)
            {
                var top = _stack.Peek();
                if (!top.MoveNext())
                {
                    // Its last step stopped it, e.g. by deactivating its own object.
                    if (!IsRunning)
                    {
                        // Finish has already emptied the stack, so the Pop below would throw.
                        return;
                    }

                    _stack.Pop();
                    if (_stack.Count == 0)
                    {
                        Finish(null);
                    }

                    // The enclosing enumerator resumes in this same call, so a nested one ending
                    // costs no extra frame.
                    continue;
                }

                // Stop() called from inside the routine's own step.
                if (!IsRunning)
                {
                    return;
                }

                switch (top.Current)
                {
                    case CustomWait or Routine:
                        Wait = top.Current;
                        return;
                    case WaitForSeconds seconds:
                        Wait = seconds;
                        // Yielding 0.5 seconds at scaled time 10 gives 10.5; IsHeld compares
                        // against that less Time.Tolerance.
                        WakeTime = time.ScaledTime + seconds.Seconds;
                        return;
                    case IEnumerator nested:
                        _stack.Push(nested);
                        continue;
                    default:
                        // null and anything else: the next frame.
                        return;
                }
            }
        }
        catch (Exception e)
        {
            // Faults the completion before rethrowing; the runner's Step catches and logs the
            // exception.
            Finish(e);
            throw;
        }
    }

    /// <summary>Still held by its current wait.</summary>
    internal bool IsHeld(Time time) => Wait switch
    {
        WaitForSeconds => time.ScaledTime < WakeTime - Time.Tolerance,
        CustomWait custom => custom.KeepWaiting,
        Routine other => other.IsRunning,
        _ => false,
    };

    internal void Fail(Exception e) => Finish(e);

    /// <summary>
    /// Only the first ending counts: a later Stop or Fail returns without changing the outcome.
    /// </summary>
    private void Finish(Exception? failure)
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _failure = failure;
        _stack.Clear();
        Wait = null;
        Settle();
    }

    private void Settle()
    {
        if (_completion is null)
        {
            return;
        }

        if (_failure is not null)
        {
            _completion.TrySetException(_failure);
        }
        else if (_stopped)
        {
            _completion.TrySetCanceled();
        }
        else
        {
            _completion.TrySetResult();
        }
    }
}
