using Engine.Input;
using Raylib_cs;

namespace App.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_exactly_one_distinct_code()
    {
        // A key left out would simply never be reported to the game.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).Order();

        Assert.Equal(keys, KeyMap.Pairs.Select(p => p.Key).Order());
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Code).Distinct().Count());
    }

    [Theory]
    // the QA console's hot keys and the key that opens it
    [InlineData(Key.B, KeyboardKey.B)]
    [InlineData(Key.K, KeyboardKey.K)]
    [InlineData(Key.F9, KeyboardKey.F9)]
    [InlineData(Key.F10, KeyboardKey.F10)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.BackQuote, KeyboardKey.Grave)]
    // ranges built by offset: their ends must line up
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    public void Maps_keys_to_their_window_codes(Key key, KeyboardKey code)
    {
        Assert.Contains((key, code), KeyMap.Pairs);
    }
}
