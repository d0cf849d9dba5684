namespace Qor.Services.Logging;

/// <summary>
/// One runtime's logger state: the links in registration order (the console link first, then the custom
/// links in the order they were reserved), the links reserved but not yet claimed, and both log levels.
/// </summary>
public sealed class QorLogRouter
{
    private readonly Lock _linksLock = new();
    private readonly List<QorLogLinkCustom> _reservedCustomLinks = [];

    // Copy-on-write: dispatch reads a snapshot, so reserving links never races a logging thread.
    private QorLogLinkBase[] _links = [new QorLogLinkConsole()];
    private volatile EQorLogLvl _lvl = EQorLogLvl.Verbose;
    private volatile EQorLogLvl _internalLvl = EQorLogLvl.Verbose;

    /// <summary>The level of the game's own entries.</summary>
    public EQorLogLvl Lvl
    {
        get => _lvl;
        set => _lvl = value;
    }

    /// <summary>The level of the toolkit's own entries.</summary>
    public EQorLogLvl InternalLvl
    {
        get => _internalLvl;
        set => _internalLvl = value;
    }

    public QorLogSecretSet Secrets { get; } = new();

    internal IReadOnlyList<QorLogLinkBase> Links => _links;

    public void ReserveCustomListeners(int count)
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
    public void AttachCustomListener(bool forceToMainThread, Action<QorLogEntry> cb)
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

    internal void Dispatch(in QorLogEntry entry)
    {
        var links = _links;
        for (var i = 0; i < links.Length; i++)
        {
            links[i].Log(entry);
        }
    }
}
