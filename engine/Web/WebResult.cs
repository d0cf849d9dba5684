namespace Engine.Web;

public enum WebResult
{
    Success,

    /// <summary>No answer: the host could not be reached, the connection broke or the request timed out.</summary>
    ConnectionError,

    /// <summary>The server answered with a status other than success.</summary>
    ProtocolError,

    /// <summary>An answer came but its body could not be read as text.</summary>
    DataProcessingError,
}
