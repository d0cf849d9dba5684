namespace Engine.Rendering;

/// <summary>Clip what follows to a rect in host pixels (origin top-left, y down), or stop clipping.</summary>
public readonly record struct ScissorDraw(bool Enabled, Rect Area);
