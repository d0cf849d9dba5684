using Engine.Async;

namespace Engine.Logging;

/// <summary>
/// The engine's console and log hook. Plain logs and warnings go to stdout, errors and exceptions to
/// stderr, and every message reaches <see cref="MessageReceived"/> on the main thread: messages
/// written on other threads are posted to the main thread and delivered in a later frame.
/// </summary>
public sealed class EngineLog
{
    private readonly MainThreadContext _mainThread;
    private readonly TextWriter _out;
    private const int NestedLimit = 1000;

    private readonly TextWriter _error;
    private readonly Queue<(string Condition, string StackTrace, LogType Type)> _nested = new();
    private bool _dispatching;

    public EngineLog(MainThreadContext mainThread, TextWriter? output = null, TextWriter? error = null)
    {
        _mainThread = mainThread;
        _out = output ?? Console.Out;
        _error = error ?? Console.Error;
    }

    public event LogHandler? MessageReceived;

    public void Log(string message) => Write(message, string.Empty, LogType.Log);

    public void Warning(string message) => Write(message, string.Empty, LogType.Warning);

    public void Error(string message) => Write(message, string.Empty, LogType.Error);

    /// <summary>An exception that escaped engine-run code: a callback, a routine, a fire-and-forget task.</summary>
    public void Exception(Exception exception) =>
        Write(exception.GetType().FullName + ": " + exception.Message, exception.StackTrace ?? string.Empty, LogType.Exception);

    private void Write(string condition, string stackTrace, LogType type)
    {
        var writer = type is LogType.Log or LogType.Warning ? _out : _error;
        writer.WriteLine(stackTrace.Length == 0 ? condition : condition + Environment.NewLine + stackTrace);

        if (_mainThread.IsMainThread)
        {
            Dispatch(condition, stackTrace, type);
        }
        else
        {
            _mainThread.Post(_ => Dispatch(condition, stackTrace, type), null);
        }
    }

    private void Dispatch(string condition, string stackTrace, LogType type)
    {
        if (MessageReceived is null)
        {
            return;
        }

        // A message logged by a handler waits until the current one has reached every handler, so
        // handlers see messages whole and in order; a handler that logs on every message cannot loop forever.
        if (_dispatching)
        {
            if (_nested.Count < NestedLimit)
            {
                _nested.Enqueue((condition, stackTrace, type));
            }

            return;
        }

        _dispatching = true;
        try
        {
            var delivered = 0;
            DeliverToAll(condition, stackTrace, type);
            while (_nested.TryDequeue(out var next))
            {
                if (++delivered > NestedLimit)
                {
                    _error.WriteLine("log handlers keep logging; further messages from them are not delivered");
                    _nested.Clear();
                    break;
                }

                DeliverToAll(next.Condition, next.StackTrace, next.Type);
            }
        }
        finally
        {
            _dispatching = false;
        }
    }

    private void DeliverToAll(string condition, string stackTrace, LogType type)
    {
        if (MessageReceived is not { } handlers)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((LogHandler)handler)(condition, stackTrace, type);
            }
            catch (Exception e)
            {
                _error.WriteLine("log handler failed: " + e);
            }
        }
    }
}
