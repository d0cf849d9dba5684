namespace Game.Shared.Values;

/// <summary>A pair of ints: a grid cell, a cell offset or a size in cells.</summary>
public readonly record struct Int2(int X, int Y);
