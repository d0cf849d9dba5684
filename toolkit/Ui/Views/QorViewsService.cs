using Plix.Core.Services;

namespace Qor.Ui.Views;

/// <summary>Which view types are shown, for any system to ask, and which hierarchical views may open.</summary>
public sealed class QorViewsService : PlixServiceBase
{
    private readonly HashSet<Type> _shownAll = [];
    private readonly HashSet<Type> _shownHierarchical = [];
    private HashSet<Type>? _allowed;

    public bool IsAnyViewShown => _shownAll.Count > 0;

    public bool IsAnyHierarchicalViewShown => _shownHierarchical.Count > 0;

    public bool IsViewShown(Type type) => _shownAll.Contains(type);

    public bool IsViewShown<T>()
        where T : UiQorView => IsViewShown(typeof(T));

    public void AddShownView(Type type, bool isHierarchical)
    {
        _shownAll.Add(type);
        if (isHierarchical)
        {
            _shownHierarchical.Add(type);
        }
    }

    public void RemoveShownView(Type type)
    {
        _shownAll.Remove(type);
        _shownHierarchical.Remove(type);
    }

    public bool IsViewAllowed(Type type) => _allowed is null || _allowed.Contains(type);

    /// <summary>Keeps a copy: later changes to the caller's set do not move the restriction.</summary>
    public void RestrictViewsExcept(IEnumerable<Type> allowedTypes) => _allowed = [.. allowedTypes];

    public void ResetRestrictedView() => _allowed = null;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
