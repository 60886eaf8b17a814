/*
 * Runs whole scripts through ScriptRunner against a headless host and checks the exit code, the
 * trace on standard output and the messages on standard error. Run writes the script to a file,
 * gives the run an empty data folder and installs CounterScene unless a test brings its own app.
 * Events and Expects then turn the trace, one JSON object per line, into elements to query. The
 * test framework makes a new instance for each test case, so each has its own temporary folder,
 * which Dispose deletes.
 */
using System.Text.Json;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Tests.Script;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumeta-script-test-");

    public void Dispose() => folder.Delete(recursive: true);

    private (int Code, string Out, string Err) Run(string script, Action<Engine, HostOptions>? install = null, bool traceText = false, string? scene = null, int seed = 7)
    {
        var path = Path.Combine(folder.FullName, "test.script");
        File.WriteAllText(path, script);
        // A new folder for each run, so a result.txt left by an earlier run in the same test
        // cannot be seen by the next.
        var data = folder.CreateSubdirectory($"data-{Guid.NewGuid():N}").FullName;
        var options = new ScriptOptions { ScriptPath = path, Host = new HostOptions { Seed = seed, DataDir = data }, TraceText = traceText, Scene = scene };
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        // The host is built from the options the runner hands back, not from the ones above, so
        // settings made by the script, such as its locale, reach the install call.
        var code = ScriptRunner.Run(options, o => new HeadlessHost(o, install ?? CounterScene.Install), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// The elements read from their JsonDocument, so the documents are not disposed here.
    /// </summary>
    private static List<JsonElement> Events(string trace) =>
        trace.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    private static List<JsonElement> Expects(string trace) => Events(trace).Where(e => e.GetProperty("event").GetString() == "expect").ToList();

    [Fact]
    public void Taps_a_button_waits_and_sees_the_text_the_voice_and_the_file()
    {
        var (code, trace, err) = Run("""
            expect text label "Ready"
            tap goScene
            expect text label "Counting"
            wait 1.1
            expect text label "Done"
            expect active goScene
            expect inactive Canvas/spare
            expect missing nothingHere
            """);

        Assert.True(code == 0, err + trace);
        var events = Events(trace);
        // The trace opens with the scene event at frame 0, before any command has run a frame.
        Assert.Equal(("scene", 0L), (events[0].GetProperty("event").GetString(), events[0].GetProperty("frame").GetInt64()));
        Assert.All(Expects(trace), e => Assert.True(e.GetProperty("ok").GetBoolean()));
        // Single also proves that one tap plays the voice only once. The source is the name of the
        // node that holds the AudioSource.
        var voice = events.Single(e => e.GetProperty("event").GetString() == "voice");
        Assert.Equal(("Done_1", "Canvas", "play"), (voice.GetProperty("key").GetString(), voice.GetProperty("source").GetString(), voice.GetProperty("mode").GetString()));
        var write = events.Single(e => e.GetProperty("event").GetString() == "write");
        Assert.Equal("result.txt", write.GetProperty("path").GetString());
    }

    [Fact]
    public void Until_runs_to_the_event_and_fails_at_its_timeout_without_stopping()
    {
        var (code, trace, _) = Run("""
            tap goScene
            until voice Done_1 5
            expect text label "Done"
            until scene Elsewhere 0.5
            expect text label "Done"
            """);

        Assert.Equal(ScriptRunner.CheckFailed, code);
        var expects = Expects(trace);
        Assert.Equal([true, false, true], expects.Select(e => e.GetProperty("ok").GetBoolean()));
        Assert.Equal(4, expects[1].GetProperty("line").GetInt32());
        var voice = Events(trace).Single(e => e.GetProperty("event").GetString() == "voice");
        var last = Events(trace)[^1];
        // The first until ends at the voice, so the time from there to the last event is the 0.5
        // second timeout, give or take a few frames.
        Assert.InRange(last.GetProperty("t").GetDouble() - voice.GetProperty("t").GetDouble(), 0.49, 0.55);
    }

    /// <summary>
    /// An expect between the cause and the until does not hide the event, but a further "frames 1"
    /// does, since the event then belongs to an older command. In the last row the first until has
    /// already used up the voice, and no new count is running, so the second one fails.
    /// </summary>
    [Theory]
    [InlineData("tap goScene\nuntil text Counting 0.1", 0)]
    [InlineData("tap goScene\nexpect text label \"Counting\"\nuntil text Counting 0.1", 0)]
    [InlineData("tap goScene\nwait 2\nuntil voice Done_1 0.1", 0)]
    [InlineData("tap goScene\nwait 2\nframes 1\nuntil voice Done_1 0.1", 1)]
    [InlineData("tap goScene\nuntil voice Done_1 5\nuntil voice Done_1 2", 1)]
    public void Until_also_counts_what_the_command_before_it_caused(string script, int code)
    {
        Assert.Equal(code, Run(script).Code);
    }

    /// <summary>
    /// The second value is the exact "seen" field of the failed check. The unquoted path
    /// Canvas/spare is found, while the quoted "Canvas/goScene" is reported as missing.
    /// </summary>
    [Theory]
    [InlineData("tap nowhere", "missing")]
    [InlineData("tap Canvas/spare", "cannot reach \"Canvas/spare\": it is inactive")]
    [InlineData("tap \"Canvas/goScene\"", "missing")]
    [InlineData("tap covered", "cannot reach \"Canvas/covered\": it is covered by \"Canvas/cover\"")]
    [InlineData("wheel Canvas/spare 1", "cannot reach \"Canvas/spare\": it is inactive")]
    [InlineData("drag nowhere 0 100", "missing")]
    [InlineData("expect text nowhere \"Ready\"", "missing")]
    [InlineData("expect text goScene \"Ready\"", "no text element")]
    [InlineData("expect text label \"Done\"", "Ready")]
    [InlineData("expect active Canvas/spare", "inactive")]
    [InlineData("expect missing label", "active")]
    [InlineData("expect file result.txt \"1\"", "no such file")]
    public void A_target_that_cannot_be_reached_is_a_failed_check_and_the_script_goes_on(string command, string seen)
    {
        var (code, trace, _) = Run($"{command}\nexpect text label \"Ready\"\n");

        Assert.Equal(ScriptRunner.CheckFailed, code);
        var expects = Expects(trace);
        // A tap, wheel or drag that fails also writes an expect event, so each row gives two: the
        // failed command and the check after it.
        Assert.Equal(2, expects.Count);
        Assert.Equal((1, false, seen), (expects[0].GetProperty("line").GetInt32(), expects[0].GetProperty("ok").GetBoolean(), expects[0].GetProperty("seen").GetString()));
        Assert.True(expects[1].GetProperty("ok").GetBoolean());
    }

    /// <summary>
    /// With dt 0.25 a tap takes two frames and "frames 3" three more, so the check sees frame 5 at
    /// 1.25 seconds. The other rows run at 60 frames a second: the half-second drag takes 32
    /// frames, and 32 / 60 gives 0.533. A wheel or key command takes one frame. The drag leaves the
    /// label at "Ready", so it does not count as a click.
    /// </summary>
    [Theory]
    [InlineData("dt 0.25\ntap goScene\nframes 3\nexpect text label \"Done\"", 5, 1.25)]
    [InlineData("drag goScene 0 -400 0.5\nexpect text label \"Ready\"", 32, 0.533)]
    [InlineData("press goScene\nrelease\nexpect text label \"Counting\"", 2, 0.033)]
    [InlineData("wheel goScene 2\nwait 0.5\nexpect text label \"Ready\"", 31, 0.517)]
    [InlineData("key Tab\nkey Enter\nexpect text label \"Counting\"", 2, 0.033)]
    public void Pointer_and_key_commands_run_their_frames_at_the_current_frame_time(string script, long frame, double time)
    {
        var (code, trace, err) = Run(script);

        Assert.True(code == 0, err + trace);
        var expect = Expects(trace).Single();
        Assert.Equal((frame, time), (expect.GetProperty("frame").GetInt64(), expect.GetProperty("t").GetDouble()));
    }

    [Fact]
    public void The_same_script_and_seed_print_the_same_trace()
    {
        const string script = "tap goScene\nwait 2\ntap goScene\nuntil write result.txt\nbackground\nforeground\n";

        var first = Run(script, traceText: true);
        var second = Run(script, traceText: true);

        Assert.Equal(0, first.Code);
        Assert.Contains("\"event\":\"text\"", first.Out, StringComparison.Ordinal);
        // Each run has a differently named data folder, so the traces can only be equal if they
        // hold no full paths.
        Assert.Equal(first.Out, second.Out);
        // Another seed gives Counter other random numbers to write, and the trace has to show it.
        Assert.NotEqual(first.Out, Run(script, traceText: true, seed: 8).Out);
    }

    [Fact]
    public void A_locale_line_chooses_the_locale_the_app_is_installed_with()
    {
        string? locale = null;

        // Captures the locale as the app sees it at install time. It is already in lower case,
        // although the script spells it in capitals.
        var (code, _, _) = Run("orientation portrait\nlocale ZH-HANT\nframes 1", (engine, options) =>
        {
            locale = options.Locale;
            CounterScene.Install(engine, options);
        });

        Assert.Equal((0, "zh-hant"), (code, locale));
    }

    [Fact]
    public void Script_errors_exit_with_2_and_the_line_before_any_frame()
    {
        var (code, trace, err) = Run("frames 1\ntap\n");

        Assert.Equal(ScriptRunner.ScriptError, code);
        Assert.Equal("", trace);
        Assert.Contains("test.script:2: missing argument", err, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_and_a_missing_title_falls_back_to_the_first_scene()
    {
        // A scene asked for by name must exist. With no name given, the runner starts the first
        // registered scene and says so on standard error.
        Assert.Equal(ScriptRunner.ScriptError, Run("frames 1", scene: "Nope").Code);

        var (code, trace, err) = Run("frames 1");

        Assert.Equal(0, code);
        Assert.Contains("starting with \"Counter\"", err, StringComparison.Ordinal);
        Assert.StartsWith("{\"frame\":0,\"t\":0,\"event\":\"scene\",\"name\":\"Counter\"}", trace, StringComparison.Ordinal);
    }

    [Fact]
    public void An_exception_inside_the_app_exits_with_3_and_one_line_without_its_stack_trace()
    {
        void Install(Engine engine, HostOptions options) => engine.RegisterScene("Title", () =>
        {
            var node = new Node("broken");
            node.AddComponent<Throwing>();
            return [node];
        });

        var (code, _, err) = Run("frames 3", Install);

        Assert.Equal(ScriptRunner.AppError, code);
        Assert.Contains("InvalidOperationException: step failed", err, StringComparison.Ordinal);
        // The runtime starts each stack trace line with "   at ", so its absence shows that only
        // the message was printed.
        Assert.DoesNotContain("   at ", err, StringComparison.Ordinal);
    }

    private sealed class Throwing : Behaviour
    {
        public override void Step() => throw new InvalidOperationException("step failed");
    }
}
