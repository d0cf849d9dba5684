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

    public static TheoryData<byte[]> BrokenFiles => new()
    {
        Utf8("{ not json"),
        Spliced("{\"hosts\": {\"ti", [0xFF], "me\": \"https://time.example.org\"}}"),
        Spliced("{\"hosts\": {\"time\": \"https://time.example.org\"}, \"note\": \"", [0xC3, 0x28], "\"}"),
        Spliced("{\"hosts\": {\"time\": \"https://time.example.org\", \"country\": \"https://", [0xED, 0xA0, 0x80], ".org\"}}"),
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_settings_file_is_refused_once_with_a_logged_error_and_gives_no_hosts(byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);

        Assert.False(_t.Engine.Web.Hosts.IsConfigured("time"));
        Assert.False(_t.Engine.Web.Hosts.IsConfigured("country"));

        var error = Assert.Single(_t.Messages);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Contains("unreadable", error.Condition, StringComparison.Ordinal);
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    private static byte[] Spliced(string before, byte[] raw, string after) => [.. Utf8(before), .. raw, .. Utf8(after)];
}
