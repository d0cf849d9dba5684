using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Shared.Logging;
using Qor.Services.Logging;

namespace Game.Shared.Coroutines;

/// <summary>
/// Runs one step sequence for its owning system, which steps it once per frame from its own run, so the
/// sequence runs inside the frame in the system's order. Nested sequences run in place of their parent.
/// Frame waits count from <see cref="Start"/>, not from the yield: a later wait of n frames passes at its first check.
/// </summary>
public sealed class CrExecutor(EngineLoop engine)
{
    public const string AlreadyRunningWarning = "Only one coroutine can run at a time";
    public const string UnknownInstructionError = "Unknown coroutine instruction";

    private const double NoMark = -1d;

    // Summed frame deltas sit a hair below a wait of the same length (three 0.1f steps against 0.3f).
    private const double TimeTolerance = 1e-6;

    private IEnumerator? _mainCoroutine;
    private Stack<IEnumerator>? _callStack;
    private IEnumerator? _coroutineToExecute;
    private int _crStartFrame;
    private double _wfssStartTime = NoMark;

    public bool IsInProgress => _mainCoroutine is not null;

    /// <summary>Runs the first step at once; while a sequence runs, a new one is refused with a warning.</summary>
    public void Start(IEnumerator sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        if (_mainCoroutine is not null)
        {
            engine.Log.Warning(AlreadyRunningWarning);
            return;
        }

        _wfssStartTime = NoMark;
        _crStartFrame = engine.Time.FrameCount;
        _callStack?.Clear();
        _mainCoroutine = sequence;
        _coroutineToExecute = sequence;
        Step();
    }

    public void TryExecute()
    {
        if (_mainCoroutine is null || _coroutineToExecute is null)
        {
            return;
        }

        switch (_coroutineToExecute.Current)
        {
            case CustomWait custom:
                if (!custom.KeepWaiting)
                {
                    Step();
                }

                break;
            case WaitForScaledSeconds wait:
                var now = engine.Time.ScaledTime;
                if (_wfssStartTime < 0d)
                {
                    _wfssStartTime = now;
                }

                if (now - _wfssStartTime >= wait.Seconds - TimeTolerance)
                {
                    _wfssStartTime = NoMark;
                    Step();
                }

                break;
            case WaitForFrames wait:
                if (engine.Time.FrameCount - _crStartFrame >= wait.Frames)
                {
                    Step();
                }

                break;
            case IEnumerator nested:
                (_callStack ??= new Stack<IEnumerator>()).Push(nested);
                _coroutineToExecute = nested;
                Step();
                break;
            default:
                QorLog.Err(ELogTag.Tech, UnknownInstructionError);
                break;
        }
    }

    /// <summary>Forgets the sequences without stepping them again.</summary>
    public void Stop()
    {
        _mainCoroutine = null;
        _coroutineToExecute = null;
        _callStack?.Clear();
    }

    // A sequence that ends hands control to the one that yielded it, stepped in the same call.
    private void Step()
    {
        while (_coroutineToExecute is { } current)
        {
            var goesOn = current.MoveNext();

            // The step itself stopped or restarted this runner: what it set up stands.
            if (_coroutineToExecute != current || goesOn)
            {
                return;
            }

            if (current == _mainCoroutine)
            {
                Stop();
                return;
            }

            _callStack!.Pop();
            _coroutineToExecute = _callStack.Count > 0 ? _callStack.Peek() : _mainCoroutine;
        }
    }
}
