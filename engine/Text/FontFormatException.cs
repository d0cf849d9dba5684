namespace Engine.Text;

/// <summary>A font file that cannot be read: truncated, a table missing, or an offset out of range.</summary>
public sealed class FontFormatException : Exception
{
    public FontFormatException(string message)
        : base(message)
    {
    }

    public FontFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public FontFormatException()
        : base("the font file cannot be read")
    {
    }
}
