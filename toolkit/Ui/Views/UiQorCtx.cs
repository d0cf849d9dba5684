using Engine.Scenes;

namespace Qor.Ui.Views;

/// <summary>Finds and registers every view of the scene once; looks views up by their exact type.</summary>
public abstract class UiQorCtx : Component
{
    private readonly Dictionary<Type, UiQorView> _typeToView = [];

    public void InitViews(Action<UiQorView>? cbInit = null)
    {
        foreach (var view in Scene.FindAll<UiQorView>())
        {
            view.Init();
            cbInit?.Invoke(view);
            _typeToView.Add(view.GetType(), view);
        }
    }

    public UiQorView Get(Type type) => GetImpl(type);

    public T Get<T>()
        where T : UiQorView => (T)GetImpl(typeof(T));

    public UiQorView GetImpl(Type type) =>
        _typeToView.TryGetValue(type, out var view) ? view : throw new QorUiException("view " + type.Name + " does not exist");
}
