/*
 * Checks the app log's file handling and its quoting of outside text. The file tests write through
 * a real log in a temporary folder, while the quoting tests call the static Quote alone.
 */
using Lumeta.Platform.Log;

namespace Lumeta.Platform.Tests.Log;

public sealed class AppLogTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-log-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void TheLogTurnsOverAtItsBoundKeepingOneOlderCopy()
    {
        var path = Path.Combine(dir, "lumeta.log");
        File.WriteAllText(path + ".1", "oldest");
        // One-byte characters make the file exactly RotateAt bytes long, so the next write must
        // turn it over. The full file then takes the place of "oldest", and the new line starts an
        // empty log.
        File.WriteAllText(path, new string('a', (int)AppLog.RotateAt));
        var log = new AppLog(path, verbose: false);

        log.Write("after the turn");

        Assert.Equal("after the turn\n", File.ReadAllText(path));
        Assert.Equal(AppLog.RotateAt, new FileInfo(path + ".1").Length);
    }

    [Fact]
    public void ALogInAFolderThatIsGoneLosesLinesOnly()
    {
        // The "gone" folder is never created, so the file cannot be written; Write must still not
        // throw and must still raise LineWritten.
        var log = new AppLog(Path.Combine(dir, "gone", "lumeta.log"), verbose: false);
        var seen = new List<string>();
        log.LineWritten += seen.Add;

        log.Write("still heard");

        Assert.Equal(["still heard"], seen);
    }

    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("a\"b\\c\nd\u0001", "\"a\\\"b\\\\c\\nd\\u0001\"")]
    public void OutsideTextIsQuotedEscaped(string text, string quoted) => Assert.Equal(quoted, AppLog.Quote(text));

    [Fact]
    public void LongOutsideTextIsCutToTheLimitAndSaysHowLongItWas()
    {
        var quoted = AppLog.Quote(new string('x', 500_000));

        // The closing quote comes right after QuoteLimit characters and the full length follows
        // outside it, so a cut text cannot be taken for a whole one.
        Assert.StartsWith("\"" + new string('x', AppLog.QuoteLimit) + "\"", quoted, StringComparison.Ordinal);
        Assert.EndsWith("(500000 characters)", quoted, StringComparison.Ordinal);
    }
}
