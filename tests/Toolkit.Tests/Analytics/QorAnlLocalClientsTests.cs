/*
 * Tests the analytics clients that write to local files: the service provider, the social provider
 * and the bounded line file beneath such logs. Providers are created inside the test environment,
 * whose data folder holds the output, and the tests read that output back as one JSON object per
 * line. Some results arrive only after frames have been stepped, so tests wait for the user id or
 * step before they read. Building a second provider in the same environment plays the part of an
 * app restart.
 */
using System.Text.Json;
using Qor.Services.Analytics;
using Qor.Services.Logging;
using Qor.Services.Payments;
using Qor.Services.Prefs;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Analytics;

public sealed class QorAnlLocalClientsTests : IDisposable
{
    private readonly QorTestEnv _env = new();

    public void Dispose() => _env.Dispose();

    private string EventsPath => Path.Combine(_env.DataDir, QorAnlServiceClient.FileName);

    private string SocialPath => Path.Combine(_env.DataDir, QorSocialClient.FileName);

    [Fact]
    public void The_service_provider_writes_typed_events_as_json_lines_and_learns_the_user_id()
    {
        var provider = _env.On(() => new QorAnlProdProviderService(Settings(EQorGdpr.Accepted)));
        Assert.Null(provider.UserId);
        var dto = new QorAnlEventDto();
        dto.StartNew("qor_game");
        dto.AddParam("action", "launch");
        dto.AddParam("mins", 3);
        dto.AddParam("speed", 1.5f);
        dto.AddParam("first", true);

        provider.SendEvent(dto);
        provider.SetProp("qor_gdpr", "Accepted");
        // The user id is null right after construction and arrives during later frames, so the
        // test steps until it is set.
        _env.StepUntil(() => provider.UserId != null);

        var lines = ReadLines(EventsPath);
        // Order in the file matters: the init line comes from the construction, then the event,
        // then the property.
        Assert.Equal("init", lines[0].GetProperty("kind").GetString());
        Assert.Equal("Enabled", lines[0].GetProperty("tracking").GetString());
        var ev = lines[1];
        Assert.Equal("qor_game", ev.GetProperty("name").GetString());
        var args = ev.GetProperty("params");
        Assert.Equal("launch", args.GetProperty("action").GetString());
        Assert.Equal(3, args.GetProperty("mins").GetInt64());
        Assert.Equal(1.5, args.GetProperty("speed").GetDouble());
        Assert.True(args.GetProperty("first").GetBoolean());
        Assert.Equal("prop", lines[2].GetProperty("kind").GetString());
        Assert.True(Guid.TryParse(provider.UserId, out _));
    }

    [Fact]
    public void The_user_id_survives_a_restart()
    {
        var first = _env.On(() => new QorAnlProdProviderService(Settings(EQorGdpr.Unknown)));
        _env.StepUntil(() => first.UserId != null);

        var second = _env.On(() => new QorAnlProdProviderService(Settings(EQorGdpr.Unknown)));
        _env.StepUntil(() => second.UserId != null);

        Assert.Equal(first.UserId, second.UserId);
    }

    [Fact]
    public void A_refused_consent_keeps_events_out_of_the_file()
    {
        var provider = _env.On(() => new QorAnlProdProviderService(Settings(EQorGdpr.Canceled)));
        var dto = new QorAnlEventDto();
        dto.StartNew("qor_game");

        provider.SendEvent(dto);

        // The construction writes a line of its own even when consent is refused; the event would
        // have been a second one.
        Assert.Single(ReadLines(EventsPath));
    }

    /// <summary>
    /// The first row casts a consent value that is out of range, the second a log level, so each
    /// check is tested alone.
    /// </summary>
    [Theory]
    [InlineData(3, EQorLogLvl.Warn)]
    [InlineData(0, (EQorLogLvl)4)]
    public void Settings_outside_the_known_values_fail_the_construction(int gdpr, EQorLogLvl lvl)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _env.On(() => new QorAnlProdProviderService(Settings((EQorGdpr)gdpr, lvl))));
    }

    [Fact]
    public void The_social_provider_logs_its_first_launch_once_and_each_purchase()
    {
        var first = _env.On(() => new QorAnlMarketProviderSocial());
        _env.Host.Step(2);
        // The second provider finds the stored first-launch flag and must not log the launch
        // again.
        _env.On(() => new QorAnlMarketProviderSocial());
        _env.Host.Step(2);

        first.SendPaymentSuccess(new QorPaymentResultDesc(EQorPaymentProvider.Store, EQorPaymentResultType.Succeed, "gems", null, "USD", 1.99, null, null, null, null));

        var lines = ReadLines(SocialPath);
        // One first launch plus one purchase; a repeated launch would make it three.
        Assert.Equal(2, lines.Count);
        Assert.Equal("first_launch", lines[0].GetProperty("params").GetProperty(QorSocialClient.ParamContentId).GetString());
        Assert.Equal("1", lines[0].GetProperty("params").GetProperty(QorSocialClient.ParamSuccess).GetString());
        Assert.Equal("purchase", lines[1].GetProperty("kind").GetString());
        Assert.Equal(1.99, lines[1].GetProperty("amount").GetDouble(), 5);
        // The flag is kept in the preferences as the text "true", and this is what survives a
        // restart.
        Assert.Equal("true", QorDb.Store.GetString(QorAnlMarketProviderSocial.KEY_FIRST_LAUNCH_LOGGED, ""));
    }

    [Fact]
    public void The_event_file_stays_bounded()
    {
        var path = Path.Combine(_env.DataDir, "bounded.jsonl");
        var file = new QorJsonLinesFile(path, 1000);

        // Each line is about 57 bytes, so 100 of them come to more than 5,600, well over five
        // times the limit, and force the file to roll over.
        for (var i = 0; i < 100; i++)
            file.Append("{\"i\":" + i + ",\"pad\":\"" + new string('x', 40) + "\"}");

        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        // Older lines move to a sibling file ending in ".1", which must respect the same limit,
        // while the newest line stays in the main file.
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 1000);
        Assert.Contains("\"i\":99", File.ReadAllText(path));
    }

    [Fact]
    public void An_unwritable_event_file_drops_lines_with_one_warning_and_never_throws()
    {
        var path = Path.Combine(_env.DataDir, "taken.jsonl");
        // A directory already holding this path makes every write to it fail, without depending on
        // file permissions.
        Directory.CreateDirectory(path);
        var file = new QorJsonLinesFile(path, 1000);

        file.Append("{}");
        file.Append("{}");

        // Two failed appends, one warning: the second line is dropped silently.
        Assert.Single(_env.Entries, e => e.Lvl == EQorLogLvl.Warn && e.Tag == "qor-Analytics");
    }

    /// <summary>
    /// Clone gives each element its own data, independent of the parsed document. A line that is
    /// not valid JSON makes the parse throw and so fails the test.
    /// </summary>
    private static List<JsonElement> ReadLines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>
    /// Only consent and log level vary; the rest is a fixed production setup with the dummy off.
    /// </summary>
    private static QorAnlSettings Settings(EQorGdpr gdpr, EQorLogLvl lvl = EQorLogLvl.Warn) =>
        new(true, false, false, gdpr, null, "1.1", null, "c2", false, "MainLoaded", "00000000-0000-0000-0000-000000000000",
            lvl, false, 30, 5, false, 5);
}
