/*
 * Gives the code under test real HTTP answers over a loopback socket. The constructor picks a
 * port, starts the listener and leaves Serve looping on a pool thread. Each accepted request gets
 * its own Answer task, which reads the body, records the request and then asks the handler for a
 * Reply. Dispose cancels the token, which ends hanging answers, and closes the listener, which
 * ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Toolkit.Tests.Support;

/// <summary>A web server on 127.0.0.1 only that answers every request with what the test's handler says.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<Request, Reply> _handler;
    private readonly CancellationTokenSource _stop = new();

    public LocalHttpServer(Func<Request, Reply> handler)
    {
        _handler = handler;
        var port = FreePort();
        BaseUrl = "http://127.0.0.1:" + port;
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    public List<Request> Requests { get; } = [];

    public static Reply Ok(string body) => new(200, body);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose an unused port; the probe must let go of it before
        // HttpListener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a reply that hangs does not hold up the next request.
            _ = Task.Run(() => Answer(ctx));
        }
    }

    private async Task Answer(HttpListenerContext ctx)
    {
        using var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8);
        var request = new Request(ctx.Request.HttpMethod, ctx.Request.Url!.AbsolutePath, ctx.Request.ContentType, await reader.ReadToEndAsync());
        // Answers run on pool threads, hence the lock. Recording comes before the handler, so a
        // request that gets no answer is counted too.
        lock (Requests)
            Requests.Add(request);

        var reply = _handler(request);
        try
        {
            if (reply.Hang)
            {
                // Keeps the connection open and silent until Dispose cancels the token; the
                // cancellation is swallowed below.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }

            var bytes = reply.RawBody ?? Encoding.UTF8.GetBytes(reply.Body);
            ctx.Response.StatusCode = reply.Status;
            // Counts bytes, not characters: "é" is one character but two bytes in UTF-8.
            ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException)
        {
            // the test is over
        }
    }

    public sealed record Request(string Method, string Path, string? ContentType, string Body);

    public sealed record Reply(int Status, string Body, bool Hang = false, byte[]? RawBody = null)
    {
        public static Reply NeverAnswers => new(0, string.Empty, true);
    }
}
