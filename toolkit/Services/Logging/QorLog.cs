namespace Qor.Services.Logging;

/// <summary>
/// The application's static logger. Every entry that passes the level filter goes to every link in
/// registration order: the console link first, then the custom links in the order they were reserved.
/// Safe to call from any thread.
/// </summary>
public static class QorLog
{
    private static readonly Lock _tagToStrLock = new();
    private static readonly Lock _linksLock = new();

    // Copy-on-write: dispatch reads a snapshot, so reserving links never races a logging thread.
    private static QorLogLinkBase[] _links = [new QorLogLinkConsole()];
    private static readonly List<QorLogLinkCustom> _reservedCustomLinks = [];
    private static volatile EQorLogLvl _lvl = EQorLogLvl.Verbose;

    public static EQorLogLvl Lvl
    {
        get => _lvl;
        set => _lvl = value;
    }

    public static void ReserveCustomListeners(int count)
    {
        lock (_linksLock)
        {
            var links = new List<QorLogLinkBase>(_links);
            for (var i = 0; i < count; i++)
            {
                var link = new QorLogLinkCustom();
                links.Add(link);
                _reservedCustomLinks.Add(link);
            }

            _links = [.. links];
        }
    }

    /// <summary>Claims the most recently reserved link; it first receives every entry buffered since its reservation.</summary>
    public static void AttachCustomListener(bool forceToMainThread, Action<QorLogEntry> cb)
    {
        QorLogLinkCustom link;
        lock (_linksLock)
        {
            if (_reservedCustomLinks.Count == 0)
            {
                throw QorErrors.General("no reserved custom listeners");
            }

            link = _reservedCustomLinks[^1];
            _reservedCustomLinks.RemoveAt(_reservedCustomLinks.Count - 1);
        }

        link.Set(forceToMainThread, cb);
    }

    public static void Verb<T>(T tag, string msg)
        where T : struct, Enum
    {
    }

    public static void Info<T>(T tag, string msg)
        where T : struct, Enum
    {
        if (_lvl <= EQorLogLvl.Info)
        {
            RawInfo(ToStr(tag), msg);
        }
    }

    public static void Warn<T>(T tag, string msg)
        where T : struct, Enum
    {
        if (_lvl <= EQorLogLvl.Warn)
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
        if (_lvl <= EQorLogLvl.Verbose)
        {
            Dispatch(new QorLogEntry(LocalNow(), EQorLogLvl.Verbose, tag, QorLogSecrets.Redact(msg), null));
        }
    }

    public static void RawInfo(string tag, string msg)
    {
        if (_lvl <= EQorLogLvl.Info)
        {
            Dispatch(new QorLogEntry(LocalNow(), EQorLogLvl.Info, tag, QorLogSecrets.Redact(msg), null));
        }
    }

    public static void RawWarn(string tag, string msg)
    {
        if (_lvl <= EQorLogLvl.Warn)
        {
            Dispatch(new QorLogEntry(LocalNow(), EQorLogLvl.Warn, tag, QorLogSecrets.Redact(msg), null));
        }
    }

    /// <summary>Errors are never filtered and always carry an exception.</summary>
    public static void RawErr(string tag, string? msg, Exception? exc)
    {
        msg = msg is null ? null : QorLogSecrets.Redact(msg);
        exc ??= ThrowExc(tag, msg ?? "");
        if (string.IsNullOrEmpty(msg))
        {
            msg = QorLogSecrets.Redact(exc.Message);
        }

        Dispatch(new QorLogEntry(LocalNow(), EQorLogLvl.Err, tag, msg, exc));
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

    private static DateTime LocalNow() => TimeProvider.System.GetLocalNow().DateTime;

    private static void Dispatch(in QorLogEntry entry)
    {
        var links = _links;
        for (var i = 0; i < links.Length; i++)
        {
            links[i].Log(entry);
        }
    }

    /// <summary>Back to the state of a fresh process: one console link, nothing reserved, level Verbose.</summary>
    internal static void ResetForTests()
    {
        lock (_linksLock)
        {
            _links = [new QorLogLinkConsole()];
            _reservedCustomLinks.Clear();
            _lvl = EQorLogLvl.Verbose;
        }
    }

    internal static IReadOnlyList<QorLogLinkBase> Links => _links;

    private static class TagTexts<T>
        where T : struct, Enum
    {
        public static readonly Dictionary<T, string> Cache = [];
    }
}
