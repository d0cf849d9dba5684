/*
 * Applies the commands in the order cancel, hide, show. Changes go through ShowView and HideView,
 * which keep the type dictionary, the stack of hierarchical views, the service and the events in
 * step. The stack has the latest view on top, and HandleShows opens a hierarchical view only above
 * a possible parent or on an empty stack. PassesParentTest checks that this can be reached before
 * anything is hidden for it.
 */
using Plix.Core.Systems;
using Plix.Pools;

namespace Qor.Ui.Views;

/// <summary>
/// Shows and hides views from last frame's commands and reports them as this frame's events. A show and a hide of
/// one type cancel out; hides go first; overlays open at once, at most one hierarchical view opens per frame.
/// </summary>
public abstract class QorViewsSystem : IPlixRunSystem
{
    public const int DefaultPriority = 50;

    private readonly Dictionary<Type, UiQorView> _typeToShownView = [];
    private readonly List<UiQorView> _shownStack = [];

    private readonly IPlixNfSignalRead<QorViewShowCmd> _showCmd = null!;
    private readonly IPlixNfSignalRead<QorViewHideCmd> _hideCmd = null!;
    private readonly IPlixSignalWrite<QorViewShownEv> _shownEv = null!;
    private readonly IPlixSignalWrite<QorViewHiddenEv> _hiddenEv = null!;
    private readonly QorViewsService _viewsService = null!;

    protected abstract UiQorCtx Ctx { get; }

    /// <summary>Lower opens first; a type missing here has <see cref="DefaultPriority"/>.</summary>
    protected abstract IReadOnlyDictionary<Type, int> Priority { get; }

    public virtual void Run()
    {
        // A show and hide pair leaves the view as it is: shown stays shown, hidden stays hidden.
        // Both signals are tested again below because this step may empty them.
        if (!_hideCmd.IsEmpty && !_showCmd.IsEmpty)
        {
            RemoveShowHideContradictions();
        }

        if (!_hideCmd.IsEmpty)
        {
            HandleHides();
        }

        if (!_showCmd.IsEmpty)
        {
            HandleShows();
        }
    }

    protected void ShowView(UiQorView view, QorViewData dataA, QorViewData dataB)
    {
        var type = view.GetType();
        var isHierarchical = view.Hierarchy is not null;
        _typeToShownView[type] = view;
        if (isHierarchical)
        {
            _shownStack.Add(view);
        }

        // Registered before Show and the event, so code run from Show already finds the view
        // listed.
        _viewsService.AddShownView(type, isHierarchical);
        view.Show();
        _shownEv.Add().Set(type, dataA, dataB);
    }

    protected void HideView(UiQorView view)
    {
        var type = view.GetType();
        _typeToShownView.Remove(type);
        if (view.Hierarchy is not null)
        {
            _shownStack.Remove(view);
        }

        _viewsService.RemoveShownView(type);
        view.Hide();
        _hiddenEv.Add().Set(type);
    }

    protected void HideAllViews()
    {
        while (_typeToShownView.Count > 0)
        {
            // HideView changes the dictionary, so each round takes a new enumerator and hides its
            // first value.
            using var values = _typeToShownView.Values.GetEnumerator();
            values.MoveNext();
            HideView(values.Current);
        }
    }

    private void RemoveShowHideContradictions()
    {
        foreach (ref var hide in _hideCmd)
        {
            foreach (ref var show in _showCmd)
            {
                if (show.Type == hide.Type)
                {
                    _showCmd.Remove();
                    _hideCmd.Remove();
                }
            }
        }
    }

    private void HandleHides()
    {
        foreach (ref var hide in _hideCmd)
        {
            // Nothing to hide; an earlier command in this loop may already have taken the view
            // down along with one below it.
            if (!_typeToShownView.TryGetValue(hide.Type, out var view))
            {
                continue;
            }

            if (view.Hierarchy is not null)
            {
                // Views above go first: hiding A in the stack A, B, C hides C, then B, then A.
                while (_shownStack.Count >= 2 && _shownStack[^1] != view)
                {
                    HideView(_shownStack[^1]);
                }
            }

            HideView(view);
        }
    }

    private void HandleShows()
    {
        var isHierarchicalPending = false;
        foreach (ref var show in _showCmd)
        {
            var view = Ctx.GetImpl(show.Type);
            // Views without a hierarchy skip the priority, restriction and parent tests.
            if (view.Hierarchy is null)
            {
                ShowView(view, show.DataA, show.DataB);
            }
            else
            {
                isHierarchicalPending = true;
            }
        }

        if (!isHierarchicalPending || FindBestViewTypeFromShowCmd() is not { } chosen)
        {
            return;
        }

        foreach (ref var show in _showCmd)
        {
            if (show.Type != chosen)
            {
                continue;
            }

            if (show.CanHideCurrent)
            {
                // Stops at the nearest possible parent, which stays open, or at an empty stack.
                while (_shownStack.Count > 0 && !_shownStack[^1].Hierarchy!.CanBeParentOf(chosen))
                {
                    HideView(_shownStack[^1]);
                }
            }

            ShowView(Ctx.GetImpl(chosen), show.DataA, show.DataB);
            return;
        }
    }

    /// <summary>
    /// Picks the lowest priority number among the commands that can open now; the others are not
    /// queued again here. At equal numbers the earlier command wins, because the comparison is
    /// strict.
    /// </summary>
    private Type? FindBestViewTypeFromShowCmd()
    {
        Type? best = null;
        var bestPriority = int.MaxValue;
        foreach (ref var show in _showCmd)
        {
            var type = show.Type;
            if (Ctx.GetImpl(type).Hierarchy is null || _typeToShownView.ContainsKey(type) || !_viewsService.IsViewAllowed(type))
            {
                continue;
            }

            if (!PassesParentTest(type, show.CanHideCurrent))
            {
                continue;
            }

            var priority = Priority.TryGetValue(type, out var p) ? p : DefaultPriority;
            if (priority < bestPriority)
            {
                best = type;
                bestPriority = priority;
            }
        }

        return best;
    }

    private bool PassesParentTest(Type type, bool canHideCurrent)
    {
        if (!canHideCurrent)
        {
            // Nothing may be hidden, so the top view itself must accept the new one.
            return _shownStack.Count == 0 || _shownStack[^1].Hierarchy!.CanBeParentOf(type);
        }

        // Walks down through the views that would have to be hidden. The parent check comes first
        // because a parent stays open; a view that allows only direct hiding blocks the way to a
        // parent below it. Reaching the bottom passes, since the stack would then be empty.
        for (var i = _shownStack.Count - 1; i >= 0; i--)
        {
            var view = _shownStack[i];
            if (view.Hierarchy!.CanBeParentOf(type))
            {
                return true;
            }

            if (view.IsOnlyDirectHideAllowed)
            {
                return false;
            }
        }

        return true;
    }
}
