namespace Engine.Text;

/// <summary>A line of styled characters: [Start, End), of which [Start, VisibleEnd) count for its width.</summary>
internal readonly record struct TextLine(int Start, int End, int VisibleEnd, float Width, float MaxSize);
