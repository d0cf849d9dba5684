/*
 * Gives tests a real HTTP endpoint on the local machine, with fixed replies for success, echo,
 * delay, an unknown charset and a missing path. The constructor picks a port, starts listening and
 * launches the accept loop, so a client can connect as soon as it returns. The loop hands each
 * request to its own task, which writes one reply and closes it. Dispose signals the shared stop
 * token and closes the listener, which ends both the loop and any delayed reply.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Support;

/// <summary>A tiny HTTP server on 127.0.0.1 answering a few fixed paths.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        Port = FreePort();
        BaseUrl = $"http://127.0.0.1:{Port}";
        // HttpListener only accepts prefixes that end in a slash, while BaseUrl goes without one
        // so that paths can be appended.
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string BaseUrl { get; }

    /// <summary>
    /// Binding to port 0 makes the system choose an unused port. The probe is stopped before
    /// returning so that the caller can bind the number itself.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling comes first, so that when closing the listener breaks the pending accept, the
        // exception filter already sees the stop and the loop ends quietly.
        _stop.Cancel();
        _listener.Close();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }

            // Not awaited, so a request waiting in "/slow" does not hold up the next one.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/ok":
                    await Write(response, 200, "text/plain; charset=utf-8", "hello");
                    break;
                case "/echo":
                    using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
                    {
                        var body = await reader.ReadToEndAsync();
                        await Write(response, 200, "text/plain; charset=utf-8", $"{context.Request.HttpMethod} {context.Request.ContentType} {body}");
                    }

                    break;
                case "/slow":
                    // The stop token cuts the wait short on Dispose; the cancellation then lands
                    // in the catch below and the response is aborted.
                    await Task.Delay(TimeSpan.FromSeconds(5), _stop.Token);
                    await Write(response, 200, "text/plain", "late");
                    break;
                case "/bad-charset":
                    await Write(response, 200, "text/plain; charset=no-such-charset", "text");
                    break;
                default:
                    await Write(response, 404, "text/plain", "nope");
                    break;
            }
        }
        catch (Exception)
        {
            // The client went away or the server is stopping.
            response.Abort();
        }
    }

    private static async Task Write(HttpListenerResponse response, int status, string contentType, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        response.StatusCode = status;
        response.ContentType = contentType;
        // The length counts bytes, not characters, since accented text takes more bytes in UTF-8,
        // and it must be set before the body is written.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }
}
