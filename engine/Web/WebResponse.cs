namespace Engine.Web;

/// <summary>Outcome of a web request: the result kind, the HTTP status (0 without an answer), the error
/// text (empty on success) and the response text (empty without an answer).</summary>
public sealed record WebResponse(WebResult Result, int Code, string Error, string Text)
{
    public bool IsSuccess => Result == WebResult.Success;
}
