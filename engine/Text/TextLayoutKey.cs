namespace Engine.Text;

/// <summary>What a laid-out text depends on.</summary>
internal readonly record struct TextLayoutKey(string Text, TextSettings Settings, float Width, float Height);
