using Plix.Core.Services;

namespace Game.Background.ActionsQueue;

/// <summary>
/// Interface actions waiting their turn, lowest priority first. A caller asks for its own action and gets it only
/// when it heads the queue and dequeuing is allowed; each dequeue blocks the next until the screens have settled.
/// </summary>
public sealed partial class ActionsQueueService : PlixServiceBase
{
    private readonly Dictionary<EAction, int> _actionToPriority;
    private readonly PriorityQueue<EAction, int> _orderedActions;
    private readonly HashSet<EAction> _queuedActions;
    private bool _isDequeueAllowed = true;

    public ActionsQueueService()
        : this([])
    {
    }

    /// <summary>With the given priorities, for actions that are not members of the game's list yet.</summary>
    internal ActionsQueueService(Dictionary<EAction, int> actionToPriority)
    {
        _actionToPriority = actionToPriority;
        var capacity = Enum.GetValues<EAction>().Length;
        _orderedActions = new PriorityQueue<EAction, int>(capacity);
        _queuedActions = new HashSet<EAction>(capacity);
    }

    public bool IsDequeueAllowed => _isDequeueAllowed;

    public bool TryEnqueue(EAction action)
    {
        if (_queuedActions.Contains(action))
        {
            return false;
        }

        // The missing-key error comes before anything is queued.
        var priority = _actionToPriority[action];
        _orderedActions.Enqueue(action, priority);
        _queuedActions.Add(action);
        return true;
    }

    public bool TryDequeue(EAction action)
    {
        if (!_isDequeueAllowed || !_orderedActions.TryPeek(out var head, out _) || head != action)
        {
            return false;
        }

        _isDequeueAllowed = false;
        _orderedActions.Dequeue();
        _queuedActions.Remove(action);
        return true;
    }

    public void SetDequeueAllowed(bool isAllowed) => _isDequeueAllowed = isAllowed;

    /// <summary>Nothing to read: the queue is made with the service.</summary>
    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
