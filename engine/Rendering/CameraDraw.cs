using Engine.Core;

namespace Engine.Rendering;

/// <summary>A camera starts drawing: its viewport in host pixels (origin top-left, y down) and whether to fill it first.</summary>
public readonly record struct CameraDraw(Rect Viewport, Color Background, bool Clear);
