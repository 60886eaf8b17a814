/*
 * Checks how script text becomes a list of commands, and how a bad script is refused. The error
 * cases parse a short script, then compare the line number and a part of the message carried by
 * the ScriptException. The other tests read the parsed commands back by line, kind and arguments.
 * Nothing is run here, so limits such as the smallest frame count or the place of a locale line
 * are shown to be enforced by the parser alone.
 */
using Lumeta.Platform.Headless.Script;

namespace Lumeta.Platform.Tests.Script;

public class ScriptParserTests
{
    [Theory]
    [InlineData("frames 1\nfrmes 2", 2, "unknown command \"frmes\"")]
    [InlineData("expect colour label", 1, "unknown check \"expect colour\"")]
    [InlineData("# setup\n\ntap", 3, "missing argument: tap TARGET")]
    [InlineData("expect text label", 1, "missing argument")]
    [InlineData("expect", 1, "missing argument: expect text|active")]
    [InlineData("frames ten", 1, "bad number \"ten\"")]
    [InlineData("frames 0", 1, "bad number \"0\"")]
    [InlineData("wait -1", 1, "bad number \"-1\"")]
    [InlineData("dt 0", 1, "bad number \"0\"")]
    [InlineData("dt 1e30", 1, "a frame time from")]
    [InlineData("dt 1e-50", 1, "a frame time from")]
    [InlineData("now \"9999-12-25T00:00:00\"", 1, "years 2000 to 9000")]
    [InlineData("drag list 10 up", 1, "bad number \"up\"")]
    [InlineData("wait NaN", 1, "bad number")]
    [InlineData("until voice Hello 0", 1, "bad number \"0\"")]
    [InlineData("until beep Hello", 1, "unknown event kind \"beep\"")]
    [InlineData("release now", 1, "too many arguments")]
    [InlineData("orientation sideways", 1, "bad orientation")]
    [InlineData("orientation 5", 1, "bad orientation")]
    [InlineData("network maybe", 1, "expected on or off")]
    [InlineData("now \"2024-05-01 09:30\"", 1, "bad time")]
    [InlineData("expect text label \"Ready", 1, "unterminated quoted text")]
    [InlineData("expect text label \"a\\qb\"", 1, "unknown escape \\q")]
    [InlineData("tap a//", 1, "bad target")]
    [InlineData("expect file ../prefs.json \"\"", 1, "inside the data folder")]
    [InlineData("expect file /etc/passwd \"\"", 1, "inside the data folder")]
    [InlineData("locale ja\nframes 1\nlocale en", 3, "before the first frame")]
    [InlineData("locale fr", 1, "unknown locale \"fr\"")]
    [InlineData("key Ctrl+Q", 1, "unknown key \"Ctrl+Q\"")]
    [InlineData("screenshot \"\"", 1, "empty file name")]
    public void Errors_name_the_line_and_the_fault(string script, int line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, e.Line);
        // Only a part of the message is compared, so the wording around it can change without
        // breaking a row.
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Quoted_words_comments_and_escapes()
    {
        var commands = ScriptParser.Parse(
            "  # a comment line\r\n" +
            "expect text LevelObj//title \"Push up # 2\\n\\\"go\\\"\"   # trailing comment\r\n" +
            "drag list 0 -120.5\n" +
            "until voice PushUp_24 120\n");

        Assert.Collection(
            commands,
            c =>
            {
                Assert.Equal((2, CommandKind.ExpectText), (c.Line, c.Kind));
                // A # inside quotes is text, while the one after the closing quote starts a
                // comment. The escapes become a real line break and plain quotes, and the \r of
                // the line end reaches no argument.
                Assert.Equal(["LevelObj//title", "Push up # 2\n\"go\""], c.Args);
            },
            c => Assert.Equal((3, CommandKind.Drag, 3), (c.Line, c.Kind, c.Args.Count)),
            c => Assert.Equal(["voice", "PushUp_24", "120"], c.Args));
    }

    [Fact]
    public void Locale_may_follow_commands_that_run_no_frame()
    {
        // Neither orientation nor now runs a frame, so locale is still accepted as the third
        // command.
        var commands = ScriptParser.Parse("orientation portrait\nnow \"2024-05-01T09:30:00\"\nlocale ja\nframes 1");

        Assert.Equal(CommandKind.Locale, commands[2].Kind);
    }
}
