using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Lets the pointer reach the graphics of the canvas on the same object, while enabled.</summary>
public sealed class GraphicRaycaster : Component, IUiComponent;
