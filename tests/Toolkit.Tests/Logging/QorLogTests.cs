/*
 * Pins how calls to QorLog and QorInternalLogger become log entries: the tag text, the message,
 * the exception of an error and the levels that let a call through. A test opens a LogCapture,
 * with a global and a toolkit level where they matter, makes its calls and reads the captured
 * entries. Game calls answer to the global level alone, while the toolkit's own calls must pass
 * both levels. The tag tests at the end ask for the texts directly and need no capture.
 */
using Qor.Services.Logging;

namespace Toolkit.Tests.Logging;

/// <summary>
/// Its Tech shares the number 0 with OtherTag.Alpha, so a lookup of tag names by number alone would
/// confuse the two.
/// </summary>
public enum GameTag
{
    Tech = 0,
}

public enum OtherTag
{
    Alpha = 0,
}

public sealed class QorLogTests
{
    [Fact]
    public void Err_without_exception_makes_one_with_the_bracketed_line()
    {
        using var log = new LogCapture();

        QorLog.Err(GameTag.Tech, "boom");

        var e = Assert.Single(log.Entries);
        Assert.Equal(EQorLogLvl.Err, e.Lvl);
        Assert.Equal("Tech", e.Tag);
        Assert.Equal("boom", e.Msg);
        Assert.NotNull(e.Exc);
        Assert.Equal("[Tech] boom", e.Exc.Message);
        // A .NET exception that was only constructed has a null stack trace, so the logger has to
        // give the one it makes a trace before the entry goes out.
        Assert.NotNull(e.Exc.StackTrace);
        var line = QorLogLinkConsole.FormatErrorLine(e);
        // The bracketed text shows up twice: once as the line itself, then as the message in the
        // exception's own text after the line break.
        Assert.StartsWith("[Tech] boom\nSystem.Exception: [Tech] boom", line);
    }

    [Fact]
    public void Err_with_exception_only_takes_its_message()
    {
        using var log = new LogCapture();
        var exc = new InvalidOperationException("bad state");

        QorLog.Err(GameTag.Tech, exc);

        var e = Assert.Single(log.Entries);
        Assert.Equal("bad state", e.Msg);
        // The caller's exception is passed on as the same object, not wrapped, so its type and
        // trace survive.
        Assert.Same(exc, e.Exc);
    }

    [Fact]
    public void Err_with_empty_message_and_no_exception()
    {
        using var log = new LogCapture();

        // With an empty message the made exception reads "[t] ", trailing space included, and the
        // entry takes that text as its message, just as it does for an exception logged without
        // one.
        QorLog.RawErr("t", "", null);

        var e = Assert.Single(log.Entries);
        Assert.Equal("[t] ", e.Exc!.Message);
        Assert.Equal("[t] ", e.Msg);
    }

    [Fact]
    public void Other_levels_carry_no_exception_and_format_as_bracketed_lines()
    {
        using var log = new LogCapture();

        QorLog.Info(GameTag.Tech, "hello");
        QorLog.Warn(GameTag.Tech, "careful");

        // Assert.Collection also fixes the number of entries and their order.
        Assert.Collection(log.Entries,
            e => Assert.Equal((EQorLogLvl.Info, "[Tech] hello", (Exception?)null), (e.Lvl, QorLogLinkConsole.FormatLine(e), e.Exc)),
            e => Assert.Equal((EQorLogLvl.Warn, "[Tech] careful", (Exception?)null), (e.Lvl, QorLogLinkConsole.FormatLine(e), e.Exc)));
    }

    // (global level, toolkit level, call) -> whether an entry is made.
    public static TheoryData<EQorLogLvl, EQorLogLvl, string, bool> Filters => new()
    {
        { EQorLogLvl.Err, EQorLogLvl.Verbose, "info", false },
        { EQorLogLvl.Err, EQorLogLvl.Verbose, "warn", false },
        { EQorLogLvl.Err, EQorLogLvl.Verbose, "qinfo", false },
        { EQorLogLvl.Err, EQorLogLvl.Verbose, "qwarn", false },
        { EQorLogLvl.Err, EQorLogLvl.Err, "err", true },
        { EQorLogLvl.Err, EQorLogLvl.Err, "qerr", true },
        // the global level also gates the toolkit's own entries
        { EQorLogLvl.Warn, EQorLogLvl.Verbose, "qinfo", false },
        { EQorLogLvl.Warn, EQorLogLvl.Verbose, "qwarn", true },
        // and the toolkit level gates them on its own
        { EQorLogLvl.Verbose, EQorLogLvl.Warn, "qinfo", false },
        { EQorLogLvl.Verbose, EQorLogLvl.Warn, "info", true },
        { EQorLogLvl.Info, EQorLogLvl.Info, "rawverb", false },
        { EQorLogLvl.Verbose, EQorLogLvl.Verbose, "rawverb", true },
        // Verb of either layer never makes an entry
        { EQorLogLvl.Verbose, EQorLogLvl.Verbose, "verb", false },
        { EQorLogLvl.Verbose, EQorLogLvl.Verbose, "qverb", false },
        // dummy lines ignore the toolkit level
        { EQorLogLvl.Info, EQorLogLvl.Err, "dummy", true },
        { EQorLogLvl.Warn, EQorLogLvl.Verbose, "dummy", false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Level_filters(EQorLogLvl global, EQorLogLvl toolkit, string call, bool made)
    {
        // Global level first, then toolkit level. With Warn and Verbose, "qinfo" fails at the
        // global gate though the toolkit gate is open, while "qwarn" passes both.
        using var log = new LogCapture(global, toolkit);

        // The names must match the call column of Filters, where a leading q marks the toolkit's
        // logger.
        switch (call)
        {
            case "info": QorLog.Info(GameTag.Tech, "m"); break;
            case "warn": QorLog.Warn(GameTag.Tech, "m"); break;
            case "err": QorLog.Err(GameTag.Tech, "m"); break;
            case "verb": QorLog.Verb(GameTag.Tech, "m"); break;
            case "rawverb": QorLog.RawVerb("t", "m"); break;
            case "qinfo": QorInternalLogger.Info(EQorLogTag.Ads, "m"); break;
            case "qwarn": QorInternalLogger.Warn(EQorLogTag.Ads, "m"); break;
            case "qerr": QorInternalLogger.Err(EQorLogTag.Ads, "m"); break;
            case "qverb": QorInternalLogger.Verb(EQorLogTag.Ads, "m"); break;
            case "dummy": QorInternalLogger.Dummy(EQorLogTag.Ads, "m"); break;
        }

        Assert.Equal(made ? 1 : 0, log.Entries.Count);
    }

    [Fact]
    public void Filtered_calls_allocate_nothing()
    {
        using var log = new LogCapture(EQorLogLvl.Err, EQorLogLvl.Err);
        // One call to each logger before measuring, so that one-time set-up cost is not counted as
        // an allocation of the filtered calls.
        QorLog.Info(GameTag.Tech, "warm up");
        QorInternalLogger.Warn(EQorLogTag.Time, "warm up");

        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Even one small object per turn would show up as thousands of bytes, so a difference of
        // exactly zero means the level is checked before anything is built.
        for (var i = 0; i < 1000; i++)
        {
            QorLog.Info(GameTag.Tech, "m");
            QorLog.Warn(GameTag.Tech, "m");
            QorInternalLogger.Info(EQorLogTag.Time, "m");
            QorLog.RawVerb("t", "m");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Dummy_line_is_an_info_entry_with_the_prefix()
    {
        using var log = new LogCapture(EQorLogLvl.Info, EQorLogLvl.Err);

        // The toolkit level is Err here, yet the line is made, because dummy lines answer only to
        // the global level. The prefix goes into the message and leaves the tag as it is.
        QorInternalLogger.Dummy(EQorLogTag.Payments, "bought");

        var e = Assert.Single(log.Entries);
        Assert.Equal((EQorLogLvl.Info, "qor-Payments", "[dummy] bought"), (e.Lvl, e.Tag, e.Msg));
    }

    [Theory]
    [InlineData(EQorLogTag.Startup, "qor-Startup")]
    [InlineData(EQorLogTag.Backend, "qor-Backend")]
    [InlineData(EQorLogTag.Max, "qor-Max")]
    [InlineData(EQorLogTag.Rating, "qor-Rating")] // beyond Max: Max is no sentinel
    public void Toolkit_tags_carry_the_prefix(EQorLogTag tag, string text)
    {
        using var log = new LogCapture();

        QorInternalLogger.Warn(tag, "m");

        Assert.Equal(text, Assert.Single(log.Entries).Tag);
    }

    [Fact]
    public void Toolkit_tag_outside_the_enumeration_has_no_text()
    {
        // The toolkit's tag lookup throws for a number without a name, whereas the generic ToStr
        // falls back to the number's digits.
        Assert.Throws<KeyNotFoundException>(() => QorInternalLogger.TagText((EQorLogTag)9));
    }

    [Fact]
    public void Generic_tags_of_two_enumerations_sharing_a_number_keep_their_names()
    {
        Assert.Equal("Tech", QorLog.ToStr(GameTag.Tech));
        Assert.Equal("Alpha", QorLog.ToStr(OtherTag.Alpha));
        // Asked again after Alpha, to show that the second enumeration did not replace the
        // remembered name for number 0.
        Assert.Equal("Tech", QorLog.ToStr(GameTag.Tech));
        Assert.Equal("7", QorLog.ToStr((GameTag)7));
        // the generic layer gives the toolkit's tags their bare name
        Assert.Equal("Time", QorLog.ToStr(EQorLogTag.Time));
    }
}
