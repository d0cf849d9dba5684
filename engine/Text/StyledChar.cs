using Engine.Core;

namespace Engine.Text;

/// <summary>A character of a text after its tags were applied, with its size and advance in pixels.</summary>
internal readonly record struct StyledChar(int Codepoint, float Size, float Advance, Color Color, bool Underline)
{
    public const int LineFeed = '\n';

    public bool IsLineFeed => Codepoint == LineFeed;

    /// <summary>A place a line may wrap after.</summary>
    public bool IsSpace => Codepoint == ' ';
}
