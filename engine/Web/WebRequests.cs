using System.Net.Http.Headers;
using System.Text;

namespace Engine.Web;

/// <summary>
/// HTTP GET and POST over one process-wide <see cref="HttpClient"/>. Failures come back as a
/// <see cref="WebResponse"/> with their error text, never as an exception; only the caller's own
/// cancellation throws <see cref="OperationCanceledException"/>. Awaited on the main thread, the
/// caller resumes there through the frame loop.
/// </summary>
public sealed class WebRequests
{
    // The longest time-out a timer can be set for (about 24 days); a longer one is as good as none.
    private const float LongestTimeoutSeconds = int.MaxValue / 1000f;

    private static readonly Lazy<HttpClient> _sharedClient = new(CreateClient);

    public WebRequests(WebHosts hosts)
    {
        Hosts = hosts ?? throw new ArgumentNullException(nameof(hosts));
    }

    public WebHosts Hosts { get; }

    public Task<WebResponse> GetAsync(string url, float timeoutSeconds = 0f, CancellationToken cancellation = default) =>
        SendAsync(new WebRequest(WebMethod.Get, url) { TimeoutSeconds = timeoutSeconds }, cancellation);

    public Task<WebResponse> PostAsync(string url, string body, string contentType, float timeoutSeconds = 0f, CancellationToken cancellation = default) =>
        SendAsync(new WebRequest(WebMethod.Post, url) { Body = body, ContentType = contentType, TimeoutSeconds = timeoutSeconds }, cancellation);

    public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(request);
        cancellation.ThrowIfCancellationRequested();
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return new WebResponse(WebResult.ConnectionError, 0, $"invalid URL '{request.Url}': an absolute http or https address is needed", string.Empty);
        }

        // An endpoint without a host setting: fail now instead of waiting on a name lookup that
        // may hang offline.
        if (uri.Host.EndsWith(WebHosts.UnconfiguredDomain, StringComparison.OrdinalIgnoreCase))
        {
            return new WebResponse(WebResult.ConnectionError, 0, $"no host is configured for '{uri.Host}'", string.Empty);
        }

        if (float.IsNaN(request.TimeoutSeconds) || request.TimeoutSeconds < 0f)
        {
            return new WebResponse(WebResult.ConnectionError, 0, $"invalid time-out {request.TimeoutSeconds}", string.Empty);
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        if (request.TimeoutSeconds is > 0f and < LongestTimeoutSeconds)
        {
            // A network time-out: unlike game-time waits it is wall-clock time on purpose.
            timeout.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        }

        using var message = BuildMessage(request, uri);
        try
        {
            using var response = await _sharedClient.Value
                .SendAsync(message, HttpCompletionOption.ResponseContentRead, timeout.Token)
                .ConfigureAwait(false);
            return await ReadResponse(response, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException e) when (cancellation.IsCancellationRequested)
        {
            throw new OperationCanceledException("web request cancelled", e, cancellation);
        }
        catch (OperationCanceledException)
        {
            return new WebResponse(WebResult.ConnectionError, 0, "Request timeout", string.Empty);
        }
        catch (HttpRequestException e)
        {
            return new WebResponse(WebResult.ConnectionError, 0, ErrorText(e), string.Empty);
        }
        catch (IOException e)
        {
            return new WebResponse(WebResult.ConnectionError, 0, e.Message, string.Empty);
        }
    }

    private static HttpRequestMessage BuildMessage(WebRequest request, Uri uri)
    {
        var message = new HttpRequestMessage(request.Method == WebMethod.Post ? HttpMethod.Post : HttpMethod.Get, uri);
        if (request.Method == WebMethod.Post || request.Body is not null)
        {
            var content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body ?? string.Empty));
            content.Headers.ContentType = MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
                ? type
                : new MediaTypeHeaderValue("application/octet-stream");
            message.Content = content;
        }

        return message;
    }

    private static async Task<WebResponse> ReadResponse(HttpResponseMessage response, CancellationToken cancellation)
    {
        var code = (int)response.StatusCode;
        string text;
        try
        {
            text = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return new WebResponse(WebResult.DataProcessingError, code, "response body unreadable: " + e.Message, string.Empty);
        }

        if (!response.IsSuccessStatusCode)
        {
            return new WebResponse(WebResult.ProtocolError, code, $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd(), text);
        }

        return new WebResponse(WebResult.Success, code, string.Empty, text);
    }

    private static string ErrorText(HttpRequestException e) =>
        e.InnerException is { } inner ? e.Message + " (" + inner.Message + ")" : e.Message;

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Picks up DNS changes on long sessions.
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            ConnectTimeout = TimeSpan.FromSeconds(15),
        };

        // Time-outs are per request (a linked token), so the client's own one is off.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
