namespace Engine.Web;

/// <summary>A request to send. <see cref="TimeoutSeconds"/> of 0 (or one too long for a timer) means no time-out of its own.</summary>
public sealed record WebRequest(WebMethod Method, string Url)
{
    public string? Body { get; init; }

    public string ContentType { get; init; } = "application/json";

    public float TimeoutSeconds { get; init; }
}
