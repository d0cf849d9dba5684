/*
 * Sends one HTTP request and turns its outcome into a QorWebResult. Send checks the address,
 * starts SendImpl and, when timeoutSecs is positive, races it against a timer on the engine's
 * frames. SendImpl maps responses and network errors to result kinds and reports cancellation as a
 * result too, so Send tests the caller's token itself.
 */
using System.Text;

namespace Qor.Platform;

/// <summary>
/// Web requests over one shared client. A failure is reported in the result, never thrown; only the caller's
/// cancellation throws. The time-out counts unscaled frame time, so it follows the frame clock.
/// </summary>
internal static class QorWebRequests
{
    private static readonly HttpClient _client = new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10) })
    {
        // Turns off HttpClient's default limit, leaving the frame timer and the caller's token to
        // end a slow response.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<QorWebResult> Send(HttpMethod method, string url, string? body, string? contentType, float timeoutSecs, CancellationToken ct)
    {
        // Without a host, "/v1/ip/country.json" ends here; Unix parses such a path as an absolute
        // file address, hence the scheme test.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return new QorWebResult(EQorWebResult.ConnectionError, 0, "invalid address '" + url + "'", string.Empty);

        using var requestCts = CancellationTokenSource.CreateLinkedTokenSource(ct);
        using var request = new HttpRequestMessage(method, uri);
        if (body != null)
            request.Content = new StringContent(body, Encoding.UTF8, contentType ?? "text/plain");

        var send = SendImpl(request, requestCts.Token);
        if (timeoutSecs > 0)
        {
            using var stopTimer = CancellationTokenSource.CreateLinkedTokenSource(ct);
            var timer = QorPlatform.Engine.Frames.DelayUnscaled(timeoutSecs, stopTimer.Token);
            if (await Task.WhenAny(send, timer) != send)
            {
                requestCts.Cancel();
                // The timer also ends when ct is cancelled, so this separates a caller's
                // cancellation, which throws, from a time-out, which returns a result.
                ct.ThrowIfCancellationRequested();
                // Reads the exception of the abandoned send, so a late failure does not count as
                // unobserved.
                _ = send.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
                return new QorWebResult(EQorWebResult.ConnectionError, 0, "Request timeout", string.Empty);
            }

            stopTimer.Cancel();
        }

        var result = await send;
        // SendImpl turns cancellation into "Request aborted"; without this check the caller would
        // receive that result instead of an exception.
        ct.ThrowIfCancellationRequested();
        return result;
    }

    private static async Task<QorWebResult> SendImpl(HttpRequestMessage request, CancellationToken ct)
    {
        try
        {
            using var response = await _client.SendAsync(request, ct);
            string text;
            try
            {
                text = await response.Content.ReadAsStringAsync(ct);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or DecoderFallbackException)
            {
                return new QorWebResult(EQorWebResult.DataProcessingError, (int)response.StatusCode, e.Message, string.Empty);
            }

            // A 404 gives ProtocolError with code 404 and keeps the response body in Text.
            return response.IsSuccessStatusCode
                ? new QorWebResult(EQorWebResult.Success, (int)response.StatusCode, string.Empty, text)
                : new QorWebResult(EQorWebResult.ProtocolError, (int)response.StatusCode, "HTTP/1.1 " + (int)response.StatusCode + " " + response.ReasonPhrase, text);
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            return new QorWebResult(EQorWebResult.ConnectionError, 0, "Request aborted", string.Empty);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            // Also takes cancellations not requested through ct, such as the 10-second connect
            // limit.
            return new QorWebResult(EQorWebResult.ConnectionError, 0, e.Message, string.Empty);
        }
    }
}
