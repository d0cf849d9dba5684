using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public static class ComponentRectExtensions
{
    public static RectTransform RectTransform(this Component component) => component.Owner.RectTransform!;
}
