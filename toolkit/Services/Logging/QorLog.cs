using Qor.Services.Platform;

namespace Qor.Services.Logging;

/// <summary>
/// The application's static logger: forwards to the current runtime's <see cref="QorLogRouter"/>. Every entry
/// that passes the level filter goes to every link in registration order. Safe to call from any thread.
/// </summary>
public static class QorLog
{
    private static readonly Lock _tagToStrLock = new();

    public static EQorLogLvl Lvl
    {
        get => Router.Lvl;
        set => Router.Lvl = value;
    }

    private static QorLogRouter Router => QorRuntime.Current.Log;

    public static void ReserveCustomListeners(int count) => Router.ReserveCustomListeners(count);

    /// <summary>Claims the most recently reserved link; it first receives every entry buffered since its reservation.</summary>
    public static void AttachCustomListener(bool forceToMainThread, Action<QorLogEntry> cb) =>
        Router.AttachCustomListener(forceToMainThread, cb);

    public static void Verb<T>(T tag, string msg)
        where T : struct, Enum
    {
    }

    public static void Info<T>(T tag, string msg)
        where T : struct, Enum
    {
        if (Router.Lvl <= EQorLogLvl.Info)
        {
            RawInfo(ToStr(tag), msg);
        }
    }

    public static void Warn<T>(T tag, string msg)
        where T : struct, Enum
    {
        if (Router.Lvl <= EQorLogLvl.Warn)
        {
            RawWarn(ToStr(tag), msg);
        }
    }

    public static void Err<T>(T tag, string msg)
        where T : struct, Enum => RawErr(ToStr(tag), msg, null);

    public static void Err<T>(T tag, Exception exc)
        where T : struct, Enum => RawErr(ToStr(tag), null, exc);

    public static void Err<T>(T tag, string msg, Exception exc)
        where T : struct, Enum => RawErr(ToStr(tag), msg, exc);

    /// <summary>The member name of an enumeration value, or its decimal number when it names no member.</summary>
    public static string ToStr<T>(T tag)
        where T : struct, Enum
    {
        lock (_tagToStrLock)
        {
            // One cache per enumeration type, so equal numbers of two enumerations stay apart.
            var cache = TagTexts<T>.Cache;
            if (!cache.TryGetValue(tag, out var text))
            {
                text = Enum.GetName(tag) ?? tag.ToString("D");
                cache.Add(tag, text);
            }

            return text;
        }
    }

    public static void RawVerb(string tag, string msg)
    {
        var runtime = QorRuntime.Current;
        if (runtime.Log.Lvl <= EQorLogLvl.Verbose)
        {
            runtime.Log.Dispatch(new QorLogEntry(runtime.LocalNow(), EQorLogLvl.Verbose, tag, runtime.Log.Secrets.Redact(msg), null));
        }
    }

    public static void RawInfo(string tag, string msg)
    {
        var runtime = QorRuntime.Current;
        if (runtime.Log.Lvl <= EQorLogLvl.Info)
        {
            runtime.Log.Dispatch(new QorLogEntry(runtime.LocalNow(), EQorLogLvl.Info, tag, runtime.Log.Secrets.Redact(msg), null));
        }
    }

    public static void RawWarn(string tag, string msg)
    {
        var runtime = QorRuntime.Current;
        if (runtime.Log.Lvl <= EQorLogLvl.Warn)
        {
            runtime.Log.Dispatch(new QorLogEntry(runtime.LocalNow(), EQorLogLvl.Warn, tag, runtime.Log.Secrets.Redact(msg), null));
        }
    }

    /// <summary>Errors are never filtered and always carry an exception.</summary>
    public static void RawErr(string tag, string? msg, Exception? exc)
    {
        var runtime = QorRuntime.Current;
        var secrets = runtime.Log.Secrets;
        msg = msg is null ? null : secrets.Redact(msg);
        exc ??= ThrowExc(tag, msg ?? "");
        if (string.IsNullOrEmpty(msg))
        {
            msg = secrets.Redact(exc.Message);
        }

        runtime.Log.Dispatch(new QorLogEntry(runtime.LocalNow(), EQorLogLvl.Err, tag, msg, exc));
    }

    /// <summary>An exception for an error logged without one; thrown and caught so it carries the caller's stack.</summary>
    public static Exception ThrowExc(string tag, string msg)
    {
        try
        {
            throw QorErrors.General("[" + tag + "] " + msg);
        }
        catch (Exception exc)
        {
            return exc;
        }
    }

    private static class TagTexts<T>
        where T : struct, Enum
    {
        public static readonly Dictionary<T, string> Cache = [];
    }
}
