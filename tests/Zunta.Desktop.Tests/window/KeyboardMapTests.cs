/*
 * Checks the translation from the engine's keys to raylib's, a few letters, digits and Escape by
 * value and the whole enum for collisions.
 */
using Raylib_cs;
using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop.Tests.Window;

public class KeyboardMapTests
{
    [Theory]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.M, KeyboardKey.M)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit7, KeyboardKey.Seven)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    public void LettersAndDigitsMapOntoTheSameKeys(Key key, KeyboardKey expected)
    {
        Assert.Equal(expected, KeyboardMap.ToRaylib(key));
    }

    [Fact]
    public void EveryGameKeyHasItsOwnKeyboardKey()
    {
        var keys = Enum.GetValues<Key>();

        // Two engine keys sharing one raylib key would bring the distinct count below the number
        // of enum values.
        Assert.Equal(keys.Length, keys.Select(KeyboardMap.ToRaylib).Distinct().Count());
    }
}
