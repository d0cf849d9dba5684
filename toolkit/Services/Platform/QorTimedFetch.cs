using Qor.Services.Helpers;
using Qor.Services.Logging;

namespace Qor.Services.Platform;

/// <summary>
/// One web request at a time under a game-time limit. What the caller gets is always a result: the
/// request's value, or the fallback when the request failed (logged as an error) or ran out of time
/// (logged as the warning "timeout"). Only a second request while one runs is refused by an exception.
/// </summary>
public sealed class QorTimedFetch(EQorLogTag tag)
{
    private bool _isFetching;

    /// <param name="timeout">Game seconds; 0 or less leaves the limit to the request itself.</param>
    /// <param name="cbProgress">Moves a progress bar over the time-out; none for no bar.</param>
    /// <param name="request">The request; it may fail in any way, and should honour the token.</param>
    /// <param name="fallback">Read before the request; when it fails too, the result is the default.</param>
    public async Task<T?> Run<T>(float timeout, Action<float>? cbProgress, Func<CancellationToken, Task<T>> request, Func<T> fallback)
    {
        if (_isFetching)
        {
            throw QorErrors.General("already fetching");
        }

        var result = default(T);
        using var cts = timeout > 0f ? QorPlatform.CancelAfter(timeout) : new CancellationTokenSource();
        _isFetching = true;
        try
        {
            result = fallback();
            if (cbProgress is not null)
            {
                QorWebProgressEmulator.Launch(timeout, cts.Token, cbProgress);
            }

            result = await request(cts.Token);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            QorInternalLogger.Warn(tag, "timeout");
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(tag, e);
        }
        finally
        {
            // Also stops the progress bar; after a failed fallback too, so a later fetch is not refused.
            if (!cts.IsCancellationRequested)
            {
                cts.Cancel();
            }

            _isFetching = false;
        }

        return result;
    }
}
