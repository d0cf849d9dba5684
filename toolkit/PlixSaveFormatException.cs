namespace Qor;

/// <summary>Save bytes that are not a whole, intact save of a known format and model layout.</summary>
public sealed class PlixSaveFormatException : Exception
{
    public PlixSaveFormatException(string message)
        : base(message)
    {
    }

    public PlixSaveFormatException(string message, Exception cause)
        : base(message, cause)
    {
    }
}
