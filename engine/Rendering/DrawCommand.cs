namespace Engine.Rendering;

/// <summary>One entry of a draw list: its kind and its place in that kind's array.</summary>
public readonly record struct DrawCommand(DrawCommandKind Kind, int Index);
