/*
 * Wraps the real start-up so that tests can see the order of its steps and make one fail. Each
 * overridden step goes through Enter, which records the name and frame and may throw, and only
 * then calls the base method, so the real work still happens. Steps that return tasks reach Enter
 * through a Step overload, while the two synchronous ones call it directly. Progress values go
 * into the same list, which keeps steps and progress in one sequence.
 */
using System.Globalization;
using Game.Configs;
using Game.Configs.Remote;
using Game.Shell;
using Qor.Services.Ads;
using Qor.Services.Analytics;
using Qor.Services.Payments;
using Qor.Services.Time;
using Qor.Ui.Display;

namespace Game.Tests.Shell;

/// <summary>The game's start-up object, recording each step it enters and each progress value it shows, with frames.</summary>
internal sealed class RecordingGameStartup : GameStartup
{
    /// <summary>
    /// Kept in the order of the calls; Frame is the loop's frame count at the moment of recording.
    /// </summary>
    public List<(string Event, int Frame)> Events { get; } = [];

    public ISavesSetupResult? Saves { get; private set; }

    /// <summary>The step whose name starts with this fails as it is entered.</summary>
    public string? FailAt { get; init; }

    /// <summary>
    /// Goes up before the base call, so a frame whose systems throw is counted as well.
    /// </summary>
    public int RunCount { get; private set; }

    public override void SetStartupProgress(float p)
    {
        // Formatted with the invariant culture, so 0.05 is recorded as "p 0.05" on any machine.
        Events.Add(("p " + p.ToString(CultureInfo.InvariantCulture), Loop.Time.FrameCount));
        base.SetStartupProgress(p);
    }

    /// <summary>
    /// The start and time-out are joined in the current culture: 0 and 2 give "tester 0 2".
    /// </summary>
    protected override Task<bool> SetupTester(float pStart, float pEnd, float timeout) => Step("tester " + pStart + " " + timeout, () => base.SetupTester(pStart, pEnd, timeout));

    /// <summary>
    /// The class constraint is repeated because in an override a bare T? would be read as
    /// Nullable&lt;T&gt;.
    /// </summary>
    protected override T? SetupGameSettings<T>()
        where T : class
    {
        Enter("game settings");
        return base.SetupGameSettings<T>();
    }

    protected override Task<QorDisplayHandler> SetupDisplayHandler(float pEnd) => Step("display handler", () => base.SetupDisplayHandler(pEnd));

    protected override Task<EQorGdpr> SetupGdpr(float pEnd) => Step("gdpr", () => base.SetupGdpr(pEnd));

    protected override Task<QorAdsManager> SetupAdsManager(float pEnd) => Step("ads", () => base.SetupAdsManager(pEnd));

    protected override Task<string> SetupCulture(float pEnd) => Step("culture", () => base.SetupCulture(pEnd));

    protected override Task<string?> SetupCountry(float pStart, float pEnd, float timeout) => Step("country " + pStart + " " + timeout, () => base.SetupCountry(pStart, pEnd, timeout));

    protected override Task<string> SetupLang(float pEnd, string deviceLang, string? country) => Step("lang", () => base.SetupLang(pEnd, deviceLang, country));

    protected override Task SetupPrivacyPolicy(float pEnd) => Step("privacy policy", () => base.SetupPrivacyPolicy(pEnd));

    protected override Task<GameVer> SetupGameVer(float pEnd) => Step("game ver", () => base.SetupGameVer(pEnd));

    /// <summary>
    /// Awaits the base result in order to keep it; Saves stays null until this step has succeeded.
    /// </summary>
    protected override async Task<SavesSetupResult<TSavesManager, TModel>> SetupSaves<TSavesManager, TModel>(float pEnd)
    {
        var result = await Step("saves", () => base.SetupSaves<TSavesManager, TModel>(pEnd));
        Saves = result;
        return result;
    }

    protected override Task<ConfigSetupResult<TConfig>> SetupConfig<TConfig>(float pEnd, GameVer gameVer, ISavesSetupResult savesSetupResult) =>
        Step("config", () => base.SetupConfig<TConfig>(pEnd, gameVer, savesSetupResult));

    protected override void ConvertEConfigs(ConfigsCtx configs, EConfigsCtx eConfigs, float pEnd)
    {
        Enter("conversion");
        base.ConvertEConfigs(configs, eConfigs, pEnd);
    }

    protected override Task<QorTimeManager> SetupTime(float pEnd) => Step("time", () => base.SetupTime(pEnd));

    /// <summary>
    /// Only the presence of products is recorded, as "none" or "some", not their content.
    /// </summary>
    protected override Task<QorPaymentsManager> SetupPayments(float pEnd, QorPaymentsProducts? products) =>
        Step("payments " + (products is null ? "none" : "some"), () => base.SetupPayments(pEnd, products));

    protected override Task<TAnalyticsManager> SetupAnalytics<TAnalyticsManager>(float pEnd, bool isTester, EQorGdpr gdpr, GameVer gameVer,
        IConfigSetupResult configSetupResult, ISavesSetupResult savesSetupResult, QorTimeManager timeManager, QorAdsManager? adsManager,
        QorPaymentsManager? paymentsManager) =>
        Step("analytics", () => base.SetupAnalytics<TAnalyticsManager>(pEnd, isTester, gdpr, gameVer, configSetupResult, savesSetupResult,
            timeManager, adsManager, paymentsManager));

    protected override void Run()
    {
        RunCount++;
        base.Run();
    }

    private void Enter(string name)
    {
        // Recorded before the failure check, so that a failing step is the last event in the list.
        Events.Add(("step " + name, Loop.Time.FrameCount));
        if (FailAt is not null && name.StartsWith(FailAt, StringComparison.Ordinal))
        {
            throw new InvalidOperationException("step " + FailAt + " failed");
        }
    }

    /// <summary>
    /// When Enter throws, the delegate is not called, so the base step does no work. The exception
    /// leaves this method directly, not through a returned task.
    /// </summary>
    private Task<T> Step<T>(string name, Func<Task<T>> step)
    {
        Enter(name);
        return step();
    }

    private Task Step(string name, Func<Task> step)
    {
        Enter(name);
        return step();
    }
}
