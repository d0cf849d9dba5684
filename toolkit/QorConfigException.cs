namespace Qor;

/// <summary>A configuration document was refused: values the game cannot use, or a source that failed to read.</summary>
public sealed class QorConfigException : Exception
{
    public QorConfigException(string message)
        : base(message)
    {
    }

    public QorConfigException(string message, Exception cause)
        : base(message, cause)
    {
    }
}
