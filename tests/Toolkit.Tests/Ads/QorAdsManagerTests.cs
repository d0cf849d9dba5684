/*
 * Exercises the ads manager with its dummy provider, whose load and show times are set to 5
 * seconds and 1 second. Create builds the manager inside the test environment and collects its
 * start and end events in two lists. Play and RunFor then drive it: time must pass for an ad to
 * load, and again for it to finish. A rewarded result has to be taken before the next rewarded ad
 * can start.
 */
using Qor.Services.Ads;
using Qor.Services.Logging;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Ads;

public sealed class QorAdsManagerTests : IDisposable
{
    private const string Tag = "qor-Ads";
    private const float LoadSecs = 5f;
    private const float ShowSecs = 1f;

    private readonly QorTestEnv _env = new();
    private readonly List<QorAdStartedDesc> _started = [];
    private readonly List<QorAdEndedDesc> _ended = [];

    public void Dispose() => _env.Dispose();

    [Fact]
    public void Production_has_no_provider_at_all()
    {
        var ads = Create(isProduction: true);

        Assert.False(ads.IsAnyPlaying);
        // The members are wrapped in actions so that one loop can check that each throws the same
        // message; IsAnyPlaying above is the one that still answers.
        foreach (var call in new Action[] { () => _ = ads.IsRvLoaded, () => ads.TryPlayRv(), () => ads.TryPopRvResult(out _), () => _ = ads.IsIntLoaded, () => ads.TryPlayInt() })
            Assert.Equal("no provider is used", Assert.ThrowsAny<Exception>(call).Message);
    }

    [Fact]
    public void A_rewarded_ad_loads_plays_reports_and_is_taken_once()
    {
        var ads = Create();

        Assert.False(Play(ads.TryPlayRv));
        Assert.True(_env.HasLine(EQorLogLvl.Warn, Tag, "[rv] cannot play: not loaded"));

        RunFor(LoadSecs);
        Assert.True(Play(ads.TryPlayRv));
        Assert.True(ads.IsAnyPlaying);
        Assert.True(ads.IsRvLoaded);
        Assert.Equal(new QorAdStartedDesc(EQorAdProvider.Dummy, EQorAdFormat.Rv, "dummy"), Assert.Single(_started));

        RunFor(ShowSecs);
        Assert.False(ads.IsAnyPlaying);
        Assert.Equal(new QorAdEndedDesc(EQorAdProvider.Dummy, EQorAdFormat.Rv, "dummy", true), Assert.Single(_ended));

        // The next ad has had time to load, so the refusal can only come from the result nobody
        // has taken yet.
        RunFor(LoadSecs);
        Assert.False(Play(ads.TryPlayRv));
        Assert.True(_env.HasLine(EQorLogLvl.Warn, Tag, "[rv] cannot play: result exists"));

        Assert.True(ads.TryPopRvResult(out var isSuccess));
        Assert.True(isSuccess);
        // A second pop returns false and also resets the out value to false.
        Assert.False(ads.TryPopRvResult(out isSuccess));
        Assert.False(isSuccess);
        Assert.True(Play(ads.TryPlayRv));
    }

    [Fact]
    public void One_ad_plays_at_a_time_and_interstitials_ignore_the_rewarded_result()
    {
        var ads = Create();
        RunFor(LoadSecs);

        Assert.True(Play(ads.TryPlayInt));
        Assert.False(Play(ads.TryPlayRv));
        Assert.True(_env.HasLine(EQorLogLvl.Warn, Tag, "[rv] cannot play: already playing"));

        // Six seconds cover the end of the running interstitial and the loading of the next one.
        RunFor(ShowSecs + LoadSecs);
        Assert.True(Play(ads.TryPlayRv));
        Assert.False(Play(ads.TryPlayInt));
        RunFor(ShowSecs);

        // The rewarded result is still waiting here, yet it blocks only rewarded ads.
        Assert.True(Play(ads.TryPlayInt));
        Assert.Equal([EQorAdFormat.Int, EQorAdFormat.Rv, EQorAdFormat.Int], _started.Select(s => s.Format));
    }

    [Fact]
    public void A_time_scale_of_zero_holds_the_dummy_timers()
    {
        var ads = Create();
        _env.Host.Time.TimeScale = 0;

        // Twice the load time passes on the host, but with the scale at zero the ad must stay
        // unloaded.
        RunFor(LoadSecs * 2);

        Assert.False(ads.IsRvLoaded);
    }

    [Fact]
    public void The_paid_text_names_every_field()
    {
        var paid = new QorAdPaidDesc(EQorAdProvider.Dummy, EQorAdFormat.Rv, "abc", "net", "main", 0.5);

        Assert.Equal("AdInfoPaid. AdIdentifier: abc. Network: net. Placement: main, Provider: Dummy, Platform: Rv, Revenue: 0.5", paid.ToString());
    }

    private QorAdsManager Create(bool isProduction = false)
    {
        QorAdsManager? ads = null;
        // The handlers are attached in the same call as the construction, so no event can slip by
        // before the lists listen.
        _env.Invoke(() =>
        {
            ads = new QorAdsManager(new QorAdsSettings(isProduction, true, true, LoadSecs, ShowSecs, "", "", "", ""));
            ads.EvPlayStarted += _started.Add;
            ads.EvPlayEnded += _ended.Add;
        });
        return ads!;
    }

    private bool Play(Func<bool> tryPlay) => _env.On(tryPlay);

    /// <summary>
    /// The margin of 0.05 seconds carries the clock just past a timer of exactly the given length.
    /// </summary>
    private void RunFor(float secs) => _env.Host.RunFor(secs + 0.05f);
}
