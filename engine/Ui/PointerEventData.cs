using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>The pointer as an event sees it, in screen pixels (y up). One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object under the pointer when the press went down.</summary>
    public SceneObject? PressRaycastTarget { get; internal set; }
}
