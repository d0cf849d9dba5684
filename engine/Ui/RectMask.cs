using Engine.Scenes;

namespace Engine.Ui;

/// <summary>While enabled, clips everything below its object to its rect, for drawing and for the pointer.</summary>
public sealed class RectMask : Component, IUiComponent;
