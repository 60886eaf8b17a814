/*
 * Tests how the title screen learns of news: it fetches a small JSON file, compares its date with
 * the stored Update_Date and shows the NewIcon badge when they differ. Most of the tests set the
 * NewsServer's reply, start a TitleFixture pointed at its URL and run frames in real time until a
 * log line, a request or the badge appears, because the answer comes over a real socket. Two tests
 * drive FrameLoopHttp alone, and one runs a whole script through ScriptRunner.
 */
using System.Globalization;
using Lumeta.App.title;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Net;

namespace Lumeta.App.Tests.title;

/// <summary>The news check against a real HTTP server on 127.0.0.1.</summary>
public sealed class NewsCheckTests : IDisposable
{
    private const string Date = "2030/1/2 10:20:30";
    private readonly NewsServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Update_Date is stored as the current culture's text for the parsed date, not as the server
    /// wrote it, so expected values go the same way through Parse and ToString.
    /// </summary>
    private static string Rendered(string date) => DateTime.Parse(date, CultureInfo.CurrentCulture).ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// Works by exact text: the settings constant must hold "Update_Date":"seen" in just this
    /// spelling, or Replace changes nothing and the test runs with the wrong date.
    /// </summary>
    private static string CommonSeen(string seen) =>
        TitleFixture.Consented.Replace("\"Update_Date\":\"seen\"", $"\"Update_Date\":\"{seen}\"", StringComparison.Ordinal);

    private TitleFixture Title(string seen = "seen", string locale = "en") => new(CommonSeen(seen), locale, server: server.Url);

    private static bool BadgeShown(TitleFixture t) => t.IsActive("NewIcon");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBadgeShowsWhenTheNewsNamesAnotherDateThanTheOneLastOpened(bool sameDate)
    {
        server.Body = $$"""{"update":"{{Date}}","other":1}""";
        using var t = Title(seen: sameDate ? Rendered(Date) : Rendered("2029/12/31 08:00:00")).Start();

        Assert.True(t.RunUntilReal(() => t.Host.LogLines.Contains($"news update: {Date}")));
        // The log line can be there before the badge is judged, so one more frame gives a badge
        // that should stay hidden its chance to appear.
        t.Host.Step();
        Assert.Equal(!sameDate, BadgeShown(t));
        Assert.Equal(["/hello/lumeta_sports_news_en.json"], server.Paths);
    }

    [Fact]
    public void OpeningTheNewsBeforeAnyCheckStoresTheZeroDateSoTheNextCheckShowsTheBadgeAgain()
    {
        // No check can finish against an endless answer, so the title knows no news date yet, and
        // opening the news stores DateTime.MinValue over the date set up here.
        server.Reply = NewsServer.Kind.Endless;
        using var t = Title(seen: Rendered(Date), locale: "ja").Start();
        t.Host.Tap("openURL");
        Assert.Equal(DateTime.MinValue.ToString(CultureInfo.CurrentCulture), t.Common.Update_Date);

        (server.Reply, server.Body) = (NewsServer.Kind.Body, $$"""{"update":"{{Date}}"}""");
        // Returning to the foreground starts a new check, which now gets a full answer whose date
        // differs from the stored zero date.
        t.Host.Background();
        t.Host.Foreground();
        Assert.True(t.RunUntilReal(() => BadgeShown(t)));
        t.Host.Tap("openURL");
        Assert.False(BadgeShown(t));
        Assert.Equal(Rendered(Date), t.Common.Update_Date);
        Assert.Equal("/hello/lumeta_sports_news.json", server.Paths[0]);
    }

    [Fact]
    public void WithoutNetworkOpeningTheNewsShowsTheErrorDialogAndKeepsTheBadgeAndTheDate()
    {
        server.Body = $$"""{"update":"{{Date}}"}""";
        using var t = Title().Start();
        Assert.True(t.RunUntilReal(() => BadgeShown(t)));
        t.Host.SetNetwork(false);

        t.Host.Tap("openURL");
        Assert.True(t.IsActive("ErrorDialog(Clone)"));
        Assert.True(BadgeShown(t));
        Assert.Equal("seen", t.Common.Update_Date);
    }

    [Theory]
    [InlineData("not json", "news file unreadable")]
    [InlineData("""{"other":"2030/1/2"}""", "news update: ")]
    [InlineData("""{"update":"someday"}""", "news update: someday")]
    [InlineData("""{"update":7}""", "news file unreadable")]
    [InlineData("", "news file unreadable")]
    public void AnUnreadableNewsFileChangesNothing(string body, string logged)
    {
        // The number 7 and the empty body already fail when the file is read, whereas a missing or
        // unparsable date gets as far as the "news update" line and still changes nothing.
        server.Body = body;
        using var t = Title().Start();

        Assert.True(t.RunUntilReal(() => t.Host.LogLines.Any(l => l.StartsWith(logged, StringComparison.Ordinal))));
        t.Host.Step();
        Assert.False(BadgeShown(t));
        Assert.Equal("seen", t.Common.Update_Date);
    }

    [Fact]
    public void ANewsFileOverTheSizeLimitIsRefusedWhileTheFramesGoOn()
    {
        server.Reply = NewsServer.Kind.Huge;
        // For this reply the server wraps Body in JSON itself, so only the bare date is given.
        server.Body = Date;
        using var t = Title().Start();

        Assert.True(t.RunUntilReal(() => t.Host.LogLines.Any(l => l.StartsWith("news request failed", StringComparison.Ordinal))));
        t.Host.Step();
        Assert.False(BadgeShown(t));
    }

    [Fact]
    public void AServerThatNeverEndsItsAnswerDoesNotHoldUpTheFrames()
    {
        server.Reply = NewsServer.Kind.Endless;
        using var t = Title().Start();
        var frame = t.Host.Engine.FrameCount;

        Assert.True(t.RunUntilReal(() => server.Paths.Count == 1));
        // The condition never holds, so this just runs frames for 0.3 seconds; with 2 ms of sleep
        // between them, well over 10 fit in if the pending request does not block.
        t.RunUntilReal(() => false, seconds: 0.3);
        Assert.True(t.Host.Engine.FrameCount > frame + 10);
        Assert.False(BadgeShown(t));
        // Neither an update nor a failure is logged, because the request is still waiting.
        Assert.DoesNotContain(t.Host.LogLines, l => l.StartsWith("news", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWebClientGivesUpOnAnAnswerThatNeverEndsAfterItsTimeOut()
    {
        server.Reply = NewsServer.Kind.Endless;
        HttpResult? result = null;
        using var client = new HttpClient();
        // The a => a() argument runs what it is handed at once, as there is no frame loop here to
        // run it later; the test therefore waits with SpinWait.
        new FrameLoopHttp(() => client, a => a(), TimeSpan.FromMilliseconds(300)).Get(server.Url + "/x", r => result = r);

        Assert.True(SpinWait.SpinUntil(() => result is not null, TimeSpan.FromSeconds(10)));
        Assert.False(result!.Success);
        Assert.Contains("no complete response", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void TheWebClientIsMadeAtTheFirstRequestAndKeptForTheNext()
    {
        using var client = new HttpClient();
        var made = 0;
        var http = new FrameLoopHttp(() => { Interlocked.Increment(ref made); return client; }, a => a(), TimeSpan.FromMilliseconds(300));
        Assert.Equal(0, made);

        var answers = 0;
        http.Get(server.Url + "/x", _ => Interlocked.Increment(ref answers));
        http.Get(server.Url + "/x", _ => Interlocked.Increment(ref answers));

        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref answers) == 2, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, made);
    }

    [Fact]
    public void AScriptedRunChecksTheNewsAgainstTheServerWhileItsClockRuns()
    {
        server.Body = $$"""{"update":"{{Date}}"}""";
        var folder = Directory.CreateTempSubdirectory("lumeta-news-script-");
        try
        {
            var script = Path.Combine(folder.FullName, "news.script");
            File.WriteAllLines(script, ["frames 1", "tap closeLicence", $"until log \"news update: {Date}\" 100000", "frames 1", "expect active NewIcon"]);
            var host = new HostOptions { DataDir = folder.CreateSubdirectory("data").FullName, Server = server.Url, RealNetwork = true };
            using var stdout = new StringWriter();
            using var stderr = new StringWriter();

            var code = ScriptRunner.Run(new ScriptOptions { ScriptPath = script, Host = host, Scene = "Title" }, o => new HeadlessHost(o, LumetaApp.Install), stdout, stderr);

            Assert.True(code == 0, stderr.ToString() + stdout);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void ComingBackToTheForegroundChecksTheNewsAgain()
    {
        server.Body = """{"update":"someday"}""";
        using var t = Title().Start();
        Assert.True(t.RunUntilReal(() => server.Paths.Count == 1));
        server.Body = $$"""{"update":"{{Date}}"}""";

        t.Host.Background();
        t.Host.Foreground();
        Assert.True(t.RunUntilReal(() => BadgeShown(t)));
        // One request comes from the start and one from the return, so neither event asks twice.
        Assert.Equal(2, server.Paths.Count);
    }
}
