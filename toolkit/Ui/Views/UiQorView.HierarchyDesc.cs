namespace Qor.Ui.Views;

public abstract partial class UiQorView
{
    /// <summary>The view types that may be shown directly above a view carrying this description.</summary>
    public sealed class HierarchyDesc
    {
        private HashSet<Type>? _children;

        public HierarchyDesc AddChildren<T>()
            where T : UiQorView
        {
            (_children ??= []).Add(typeof(T));
            return this;
        }

        public bool CanBeParentOf(Type type) => _children is not null && _children.Contains(type);
    }
}
