/*
 * Sends real HTTP requests through WebRequests to a LoopbackServer and pins how each outcome
 * becomes a WebResponse: success, protocol error, data processing error or connection error.
 * Failures are expected as values with an error text, and the caller's own cancellation is the
 * case that must throw instead. The server is shared by the class, while the client is built anew
 * for each test with no host settings. The last test uses the engine's own client inside a stepped
 * frame loop, to check which thread the awaiting code continues on.
 */
using Engine.Tests.Support;
using Engine.Web;

namespace Engine.Tests.Web;

// One stateless server for the class: opening a listener per test churns ports for nothing.
public sealed class WebRequestsTests(LoopbackServer server) : IClassFixture<LoopbackServer>
{
    // A backstop, so a server that never answers fails the test instead of hanging the run.
    private const int TestTimeoutMs = 30_000;
    /// <summary>
    /// In seconds, and kept well under the 30-second backstop, so a request that hangs ends first
    /// as a result whose assertion can show what went wrong.
    /// </summary>
    private const float RequestTimeout = 10f;

    private readonly LoopbackServer _server = server;
    private readonly WebRequests _web = new(new WebHosts());

    [Fact(Timeout = TestTimeoutMs)]
    public async Task Get_returns_the_status_and_text()
    {
        var response = await _web.GetAsync(_server.BaseUrl + "/ok", RequestTimeout);

        Assert.Equal(new WebResponse(WebResult.Success, 200, "", "hello"), response);
    }

    [Fact(Timeout = TestTimeoutMs)]
    public async Task Post_sends_its_body_and_content_type()
    {
        var response = await _web.PostAsync(_server.BaseUrl + "/echo", "{\"hash256\": \"AB\"}", "application/json", RequestTimeout);

        Assert.True(response.IsSuccess, response.Error);
        // The echo path answers with method, content type and body joined by spaces, so one string
        // proves that the three arrived unchanged. A charset added to the content type would
        // already break the match.
        Assert.Equal("POST application/json {\"hash256\": \"AB\"}", response.Text);
    }

    [Fact(Timeout = TestTimeoutMs)]
    public async Task A_status_other_than_success_is_a_protocol_error_with_its_text()
    {
        var response = await _web.GetAsync(_server.BaseUrl + "/missing", RequestTimeout);

        Assert.Equal(WebResult.ProtocolError, response.Result);
        Assert.Equal(404, response.Code);
        Assert.Contains("404", response.Error, StringComparison.Ordinal);
        Assert.Equal("nope", response.Text);
    }

    [Fact(Timeout = TestTimeoutMs)]
    public async Task An_unreadable_body_is_a_data_processing_error()
    {
        var response = await _web.GetAsync(_server.BaseUrl + "/bad-charset", RequestTimeout);

        Assert.Equal(WebResult.DataProcessingError, response.Result);
        // The status arrived before the body failed to decode, so the real code is kept beside the
        // failing result.
        Assert.Equal(200, response.Code);
        Assert.NotEmpty(response.Error);
    }

    [Fact(Timeout = TestTimeoutMs)]
    public async Task The_request_time_out_ends_as_a_connection_error()
    {
        var response = await _web.GetAsync(_server.BaseUrl + "/slow", timeoutSeconds: 0.2f);

        // Code 0 means that no status was received. The error text is compared exactly, so
        // rewording it breaks this test.
        Assert.Equal(new WebResponse(WebResult.ConnectionError, 0, "Request timeout", ""), response);
    }

    [Fact(Timeout = TestTimeoutMs)]
    public async Task The_callers_own_cancellation_throws_and_is_told_apart_from_the_time_out()
    {
        // The token fires after 0.2 seconds, long before the request's own 10, so the token must
        // be what ends the call.
        using var cancel = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _web.GetAsync(_server.BaseUrl + "/slow", 10f, cancel.Token));
    }

    [Theory(Timeout = TestTimeoutMs)]
    // No server, not absolute, a scheme that is not http, a negative time-out.
    [InlineData("refused", 0f)]
    [InlineData("/relative/path", 0f)]
    [InlineData("file:///etc/passwd", 0f)]
    [InlineData("ok", -1f)]
    public async Task Failures_come_back_as_results_with_error_text_never_as_exceptions(string url, float timeout)
    {
        // Attribute arguments must be constants, so words stand in for addresses whose port is
        // known only at run time.
        url = url switch
        {
            "refused" => $"http://127.0.0.1:{LoopbackServer.FreePort()}/x",
            "ok" => _server.BaseUrl + "/ok",
            _ => url,
        };

        // Zero in the data means the usual 10 seconds, while -1 is passed on as it is.
        var response = await _web.GetAsync(url, timeout == 0f ? RequestTimeout : timeout);

        Assert.Equal(WebResult.ConnectionError, response.Result);
        Assert.NotEmpty(response.Error);
        Assert.Equal("", response.Text);
    }

    [Theory(Timeout = TestTimeoutMs)]
    // Too long for any timer: as good as no time-out, not a failure.
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e9f)]
    public async Task A_time_out_too_long_to_schedule_means_none(float timeout)
    {
        // 1e9 seconds is 1e12 milliseconds, far above the roughly 4.3e9 a .NET timer accepts, so
        // passing it straight to one would throw.
        var response = await _web.GetAsync(_server.BaseUrl + "/ok", timeout);

        Assert.Equal(new WebResponse(WebResult.Success, 200, "", "hello"), response);
    }

    [Fact(Timeout = TestTimeoutMs)]
    public async Task An_endpoint_without_a_host_setting_fails_at_once_without_a_name_lookup()
    {
        // Offline, a lookup of an unknown name can wait out the resolver's own time-outs.
        var response = await _web.GetAsync(_web.Hosts.BaseUrl("time") + "/now", RequestTimeout);

        Assert.Equal(WebResult.ConnectionError, response.Result);
        // The client has no host settings, so "time" turns into a name under the reserved
        // "invalid" domain, and the message names that host.
        Assert.Equal("no host is configured for 'time.invalid'", response.Error);
    }

    [Fact]
    public void Awaited_in_the_frame_loop_the_caller_resumes_on_the_main_thread()
    {
        using var t = new TestHost();
        var mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        Task? task = null;
        // The task is read right after this call, so the callback must have run by the time Invoke
        // returns.
        t.Host.Invoke(() => task = Fetch());

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The caller resumes inside a step on this thread, so a blocking wait here would never let
        // the task finish. The deadline bounds the loop, and a task still pending then fails the
        // first assertion.
        while (!task!.IsCompleted && DateTime.UtcNow < deadline)
        {
            t.Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        Assert.Equal(mainThread, resumedOn);

        async Task Fetch()
        {
            await t.Engine.Web.GetAsync(_server.BaseUrl + "/ok", RequestTimeout);
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }
}
