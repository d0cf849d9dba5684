using Qor.Services.Logging;
using Qor.Services.Time;
using Toolkit.Tests.Support;
using static Toolkit.Tests.Support.LocalHttpServer;

namespace Toolkit.Tests.Time;

/// <summary>
/// The network clock's requests against a local server that fails them. These wait real time for real sockets,
/// so each sits in a class of its own and runs beside the rest; the retry waits are game time all the same.
/// </summary>
public abstract class QorNetTimeRequestTests : IDisposable
{
    private const string Tag = "qor-Time";

    private protected QorTestEnv Env { get; } = new();
    private protected LocalHttpServer? Server { get; private set; }

    public void Dispose()
    {
        Server?.Dispose();
        Env.Dispose();
        GC.SuppressFinalize(this);
    }

    public sealed class TimeOut : QorNetTimeRequestTests
    {
        [Fact]
        public void A_request_without_an_answer_times_out_after_five_seconds()
        {
            Serve(_ => Reply.NeverAnswers);
            var manager = Create();
            var started = DateTime.UtcNow;

            Env.StepUntil(() => Env.Entries.Exists(e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag), 20000);

            // generous above: a loaded machine may be late to notice, but never early
            Assert.InRange((DateTime.UtcNow - started).TotalSeconds, QorNetTimeHandler.FETCH_TIMEOUT - 0.5, QorNetTimeHandler.FETCH_TIMEOUT + 8);
            Assert.Equal("req result: ConnectionError, error: Request timeout", Env.Entries.First(e => e.Lvl == EQorLogLvl.Err).Exc!.Message);
            Assert.False(manager.TryGetNetUtcTime(out _));
        }
    }

    public sealed class Retries : QorNetTimeRequestTests
    {
        [Fact]
        public void Failed_requests_are_retried_after_growing_waits_of_game_time()
        {
            Serve(_ => new Reply(503, string.Empty));
            // Real time spent on the wire must hardly count as game time, however loaded the machine: short
            // frames, and game time held from a request's arrival until its failure is logged (the wait's start).
            Env.Host.TimeStep = 1f / 400f;
            Create();
            var requestTimes = new List<double>();

            for (var i = 0; i < 20000 && requestTimes.Count < 4; i++)
            {
                var received = Server!.Requests.Count;
                if (received > requestTimes.Count)
                    requestTimes.Add(Env.Host.Time.ScaledTime);
                Env.Host.Time.TimeScale = received > ErrCount() ? 0 : 1;
                Env.Host.Step();
                Thread.Sleep(1);
            }

            Assert.Equal(4, requestTimes.Count);
            var waits = new[] { 1.5, 2.25, 3.375 };
            for (var i = 0; i < waits.Length; i++)
                Assert.InRange(requestTimes[i + 1] - requestTimes[i], waits[i] - 0.01, waits[i] + 0.6); // 0.01: float sums of frame steps
        }
    }

    private protected QorTimeManager Create()
    {
        QorTimeManager? manager = null;
        Env.Invoke(() =>
        {
            manager = new QorTimeManager(useDeviceTimeAsNet: false);
            manager.Start();
        });
        return manager!;
    }

    private protected void Serve(Func<Request, Reply> handler)
    {
        Server = new LocalHttpServer(handler);
        Env.SetHost("time", Server.BaseUrl);
    }

    private protected int ErrCount()
    {
        lock (Env.Entries)
            return Env.Entries.Count(e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag);
    }
}
