/*
 * Starts the game against a local HTTP listener and checks that no request arrives until the
 * consent splash is confirmed. The constructor opens the listener and writes its address into the
 * hosts file before the launch. Serve runs in the background and records request paths in a list
 * that it shares with the test, so both sides take the lock.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Web;
using Game.Tests.Support;

namespace Game.Tests.Shell;

/// <summary>Nothing leaves the machine before the player has accepted the documents, even with every host set.</summary>
public sealed class GameConsentNetworkTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "game-consent-" + Guid.NewGuid().ToString("N"));
    private readonly HttpListener _listener = new();
    private readonly List<string> _requests = [];

    public GameConsentNetworkTests()
    {
        // Port 0 lets the system pick a free port. The probe must be stopped before the listener
        // can take that port over.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var url = "http://127.0.0.1:" + ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add(url + "/");
        _listener.Start();
        _ = Serve();
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, WebHosts.FileName),
            "{\"hosts\": {\"tester\": \"" + url + "\", \"country\": \"" + url + "\", \"time\": \"" + url + "\"}}");
    }

    public void Dispose()
    {
        // Closing the listener makes the pending GetContextAsync throw, which ends the Serve loop.
        _listener.Close();
        try
        {
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
            // a file still held by background work
        }
    }

    [Fact]
    public void The_first_launch_sends_no_request_until_the_consent_splash_is_accepted()
    {
        using var launch = GameLaunch.Start(_dataDir);
        var startup = launch.Startup;
        launch.StepUntil(() => startup.PrivacyPolicySplash!.IsShown);
        // Frames alone pass too quickly for a request sent in the background to arrive, so real
        // time is allowed as well before the list is checked.
        launch.Host.Step(30);
        Thread.Sleep(200);

        lock (_requests)
            Assert.Empty(_requests);

        launch.Click(startup.PrivacyPolicySplash!.ConfirmButton);
        launch.StepUntil(() => startup.IsStartupDone);
        // Without this second half the empty list above would prove little: it shows that the
        // hosts file is used and that requests do reach the listener.
        launch.StepUntil(() =>
        {
            lock (_requests)
                return _requests.Count > 0;
        });
    }

    private async Task Serve()
    {
        while (true)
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

            lock (_requests)
                _requests.Add(ctx.Request.Url!.AbsolutePath);
            // The path is recorded before the reply, and the test needs no useful answer, so an
            // error status is enough.
            ctx.Response.StatusCode = 500;
            ctx.Response.Close();
        }
    }
}
