using Engine.Logging;
using Engine.Tests.Support;
using Engine.Web;
namespace Engine.Tests.Web;

public sealed class WebHostsTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private string SettingsPath => Path.Combine(_t.DataFolder, WebHosts.FileName);

    [Fact]
    public void Without_settings_every_host_is_under_the_reserved_invalid_domain()
    {
        var hosts = _t.Engine.Web.Hosts;

        Assert.Equal("https://tester-check.invalid", hosts.BaseUrl("tester_check"));
        Assert.False(hosts.IsConfigured("time"));
        Assert.Throws<ArgumentException>(() => hosts.BaseUrl("../x"));
    }

    [Fact]
    public void Hosts_come_from_the_settings_file_and_bad_entries_are_logged_and_skipped()
    {
        File.WriteAllText(SettingsPath, """
            {"hosts": {
              "time": "https://time.example.org/",
              "country": "ftp://country.example.org",
              "tester": "https://user:secret@tester.example.org",
              "Bad Name": "https://x.example.org"
            }}
            """);

        var hosts = _t.Engine.Web.Hosts;

        Assert.Equal("https://time.example.org", hosts.BaseUrl("time"));
        Assert.Equal("https://country.invalid", hosts.BaseUrl("country"));
        Assert.Equal("https://tester.invalid", hosts.BaseUrl("tester"));
        Assert.Equal(3, _t.Messages.Count(m => m.Type == LogType.Error));
        Assert.DoesNotContain(_t.Messages, m => m.Condition.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public void A_settings_file_saved_with_a_byte_order_mark_is_read()
    {
        File.WriteAllText(SettingsPath, """{"hosts": {"time": "https://time.example.org"}}""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("https://time.example.org", _t.Engine.Web.Hosts.BaseUrl("time"));
        Assert.Empty(_t.Messages);
    }

    [Fact]
    public void A_broken_settings_file_is_logged_and_gives_no_hosts()
    {
        File.WriteAllText(SettingsPath, "{ not json");

        Assert.False(_t.Engine.Web.Hosts.IsConfigured("time"));
        Assert.Contains(_t.Messages, m => m.Type == LogType.Error && m.Condition.Contains("unreadable", StringComparison.Ordinal));
    }
}
