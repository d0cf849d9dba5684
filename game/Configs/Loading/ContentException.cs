namespace Game.Configs.Loading;

/// <summary>The shipped content is unusable; the message names each file, entry and field at fault.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
