/*
 * Checks how QorDb reads and writes typed values through the Prefs of the current runtime. The
 * constructor puts an in-memory store there, so a test can use QorDb on one side and look at or
 * prepare the raw values in _store on the other. That second view matters once QorDb is disabled,
 * when its reads give only fallbacks.
 */
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Toolkit.Tests.Prefs;

public sealed class QorDbTests : IDisposable
{
    private readonly QorMemoryPrefsStore _store = new();
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public QorDbTests() => _runtime.Prefs = _store;

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Empty_stored_text_reads_as_the_fallback()
    {
        // An empty string counts as no value on reading, so a caller cannot tell it from a missing
        // key.
        QorDb.SetStr("k", "");
        Assert.Equal("fb", QorDb.GetStr("k", "fb"));
        Assert.Null(QorDb.GetStr("absent", null));

        QorDb.SetStr("k", "v");
        Assert.Equal("v", QorDb.GetStr("k", "fb"));
    }

    [Theory]
    [InlineData(null, 7L)] // absent
    [InlineData("", 7L)]
    [InlineData("12x", 7L)] // a number followed by a letter
    [InlineData("99999999999999999999", 7L)] // out of range
    [InlineData(" -42 ", -42L)] // white space and a sign are allowed
    [InlineData("9223372036854775807", long.MaxValue)]
    public void GetLong_parses_invariant_text_or_gives_the_fallback(string? stored, long expected)
    {
        // The null row leaves the key out. The others go straight into the store, since SetLong
        // could not produce malformed text such as "12x".
        if (stored is not null)
        {
            _store.SetString("k", stored);
        }

        Assert.Equal(expected, QorDb.GetLong("k", 7));
    }

    [Fact]
    public void SetLong_stores_invariant_decimal_text()
    {
        QorDb.SetLong("k", -5);

        // A long is kept as a string in the store, so it is read back with GetString.
        Assert.Equal("-5", _store.GetString("k", "none"));
        Assert.Equal(-5, QorDb.GetLong("k", 0));
    }

    [Fact]
    public void Typed_values_round_trip_and_missing_keys_give_fallbacks()
    {
        QorDb.SetInt("i", 3);
        QorDb.SetFloat("f", 0.1f);

        Assert.Equal(3, QorDb.GetInt("i", -1));
        // Compared without a tolerance: the float must come back exactly as it was written.
        Assert.Equal(0.1f, QorDb.GetFloat("f", -1));
        Assert.Equal(-1, QorDb.GetInt("missing", -1));
        Assert.Equal(2.5f, QorDb.GetFloat("missing", 2.5f));
    }

    [Fact]
    public void Disabled_store_reads_fallbacks_and_leaves_stored_values_alone()
    {
        // Each stored value differs from the fallback asked for below, so a read that still
        // reached the store would show, for example 0 instead of 1.
        _store.SetInt(QorDb.KEY_VIBRO, 0);
        _store.SetString(QorDb.KEY_COUNTRY, "de");
        _store.SetString(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, "100");

        QorDb.Disable();

        Assert.Equal(1, QorDb.GetInt(QorDb.KEY_VIBRO, 1));
        Assert.Equal("xx", QorDb.GetStr(QorDb.KEY_COUNTRY, "xx"));
        Assert.Equal(0, QorDb.GetLong(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, 0));

        // a saves-off run must not overwrite the player's real values
        QorDb.SetInt(QorDb.KEY_VIBRO, 1);
        QorDb.SetStr(QorDb.KEY_COUNTRY, "us");
        QorDb.SetLong(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, 5);
        QorDb.SetFloat(QorDb.KEY_TIME_SYNC_DUR, 3);
        // Read from the store itself, because QorDb would answer with the fallback whether or not
        // the write got through.
        Assert.Equal(0, _store.GetInt(QorDb.KEY_VIBRO, -1));
        Assert.Equal("de", _store.GetString(QorDb.KEY_COUNTRY, ""));
        Assert.Equal("100", _store.GetString(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, ""));
        Assert.False(_store.HasKey(QorDb.KEY_TIME_SYNC_DUR));
    }

    [Fact]
    public void ForceSave_flushes_the_store()
    {
        QorDb.ForceSave();
        // One ForceSave makes exactly one save on the store, even with nothing changed before it.
        Assert.Equal(1, _store.SaveCount);
    }
}
