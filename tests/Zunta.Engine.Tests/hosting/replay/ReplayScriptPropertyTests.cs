/*
 * Feeds random text to the replay parser and checks that it has just two outcomes: a list of
 * commands, or a script exception that names a line within the text. Any other exception escapes
 * the catch and fails the test.
 */
using CsCheck;

namespace Zunta.Engine.Tests;

public sealed class ReplayScriptPropertyTests
{
    /// <summary>
    /// Valid command words are mixed with near misses, out-of-range numbers, odd white space and
    /// short random strings, so that lines often get past the command word.
    /// </summary>
    private static readonly Gen<string> word = Gen.OneOf(
        Gen.OneOf("press", "move", "release", "press-world", "move-world", "tap", "key-down", "key-up", "touches", "frames",
            "seconds", "screenshot", "gui-button", "gui-field", "Press", "tap-", "frames2"),
        Gen.OneOf("0", "12", "-3", "2.5", "2,5", "1e40", "NaN", "-0", "99999999999", "Escape", "digit5", "|", "#", "| x", "\u00a0", "Ä", "\t", "\r"),
        Gen.String[0, 6]);

    private static readonly Gen<string> text =
        word.Array[0, 5].Select(words => string.Join(" ", words)).Array[0, 12].Select(lines => string.Join("\n", lines));

    [Fact]
    public void Any_text_gives_its_commands_or_one_line_naming_the_first_bad_line()
    {
        text.Sample(script =>
        {
            // Line endings are unified first, since random text may hold a lone carriage return.
            // The count bounds the commands, as a line gives at most one.
            var lines = script.ReplaceLineEndings("\n").Split('\n').Length;
            try
            {
                var parsed = ReplayScript.Parse(script);
                Assert.InRange(parsed.Commands.Count, 0, lines);
                Assert.All(parsed.Commands, command => Assert.InRange(command.Line, 1, lines));
            }
            catch (ReplayScriptException failure)
            {
                // The number stands between "line " and the first colon.
                var line = int.Parse(failure.Message["line ".Length..failure.Message.IndexOf(':')]);
                Assert.InRange(line, 1, lines);
                Assert.StartsWith($"line {line}: ", failure.Message);
            }
        }, iter: 5000);
    }
}
