/*
 * Checks that web addresses are handed to an external opener program and that everything else is
 * refused with a logged error. The opener's path is passed in, so the tests can use a shell, a
 * missing program, a file that cannot run or a script that records its arguments. Open returns a
 * bool and reports trouble through the log, which the tests count. The tests that need Unix file
 * modes return early on systems other than Linux.
 */
using Engine.Logging;
using Engine.Platform;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public sealed class SystemBrowserTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private int Errors => _t.Messages.Count(m => m.Type == LogType.Error);

    /// <summary>
    /// Where /bin/sh exists the opener could be started, so a refusal has to come from the check of
    /// the address. Each refusal logs exactly one error, null included.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("ftp://example.com/terms")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("/usr/bin/true")]
    public void Anything_but_an_http_or_https_address_is_refused_and_logged(string? url)
    {
        var browser = new SystemBrowser(_t.Engine.Log, "/bin/sh");

        Assert.False(browser.Open(url));
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void A_missing_opener_is_a_logged_failure()
    {
        // The random part makes sure that no program of this name exists.
        var browser = new SystemBrowser(_t.Engine.Log, "no-such-opener-" + Guid.NewGuid().ToString("N"));

        Assert.False(browser.Open("https://example.com/policy"));
        Assert.Contains(_t.Messages, m => m.Type == LogType.Error && m.Condition.Contains("was not found", StringComparison.Ordinal));
    }

    [Fact]
    public void An_opener_that_cannot_start_is_a_logged_failure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var notRunnable = Path.Combine(_t.DataFolder, "opener");
        File.WriteAllText(notRunnable, "not a program");
        // Without the execute bit the file is found but cannot be started, a different failure
        // from a missing one.
        File.SetUnixFileMode(notRunnable, UnixFileMode.UserRead);

        Assert.False(new SystemBrowser(_t.Engine.Log, notRunnable).Open("https://example.com/terms"));
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_without_a_shell()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var record = Path.Combine(_t.DataFolder, "args");
        var opener = Path.Combine(_t.DataFolder, "opener.sh");
        // Records the argument count and the first argument. Writing to a temp name and then
        // renaming means that the file, once visible, is complete.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s|%s' \"$#\" \"$1\" > '{record}.tmp' && mv '{record}.tmp' '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // A shell would cut this at the semicolon and the ampersand and run the part in brackets;
        // passed directly, it stays one argument.
        var url = "https://example.com/terms?a=1;touch%20x&b=$(id)";

        Assert.True(new SystemBrowser(_t.Engine.Log, opener).Open(url));

        // The opener runs on its own; give it a moment to write what it got.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // If the time runs out, reading the missing file below throws and the test fails.
        while (!File.Exists(record) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }

        // The leading 1 is the argument count, and the address arrives in the normalised form that
        // Uri gives it.
        Assert.Equal("1|" + new Uri(url).AbsoluteUri, File.ReadAllText(record));
        Assert.Equal(0, Errors);
    }
}
