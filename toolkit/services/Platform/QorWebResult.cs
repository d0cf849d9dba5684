namespace Qor.Platform;

/// <summary>How a web request ended, as the web request facility reports it.</summary>
internal enum EQorWebResult
{
    Success = 0,
    ConnectionError = 1,
    ProtocolError = 2,
    DataProcessingError = 3,
}

/// <summary>The outcome of one web request: result kind, HTTP code, error text and response text.</summary>
internal readonly record struct QorWebResult(EQorWebResult Result, int Code, string Error, string Text)
{
    public bool IsSuccess => Result == EQorWebResult.Success;
}
