namespace Engine;

/// <summary>
/// The engine's console and log hook. Plain logs and warnings go to stdout, errors and exceptions to
/// stderr, and every message reaches <see cref="MessageReceived"/> on the main thread: messages
/// written on other threads are posted to the main thread and delivered in a later frame.
/// </summary>
public sealed class EngineLog
{
    private readonly MainThreadContext _mainThread;
    private readonly TextWriter _out;
    private readonly TextWriter _error;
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
        var handlers = MessageReceived;
        if (handlers is null)
        {
            return;
        }

        // A handler that logs again (or throws) must not re-enter the hook and recurse without end.
        if (_dispatching)
        {
            return;
        }

        _dispatching = true;
        try
        {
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
        finally
        {
            _dispatching = false;
        }
    }
}
