/*
 * Drives a host from parsed commands and turns what the app does meanwhile into trace lines.
 * Commands step frames, and the host's events come back during those steps: they write the trace
 * and feed the waiter, which is how the loop of an "until" learns that its event has come. The
 * constructor subscribes to the host, so the session must exist before the first scene loads if
 * that scene's events are to be traced. Run then scans the texts once before the first command.
 */
using System.Globalization;
using Lumeta.Platform.Input;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Executes parsed commands against a host and prints the trace. A failed check is printed and
/// counted; it does not stop the script. Exceptions from the app reach the caller.
/// </summary>
public sealed class ScriptSession
{
    private readonly IScriptHost host;
    private readonly TraceWriter trace;
    private readonly ScriptChecks checks;
    private readonly EventWaiter waiter = new();
    private readonly TextWatcher? texts;
    private readonly bool printTexts;
    private readonly ScriptPointer pointer;
    /// <summary>
    /// Engine time at which the running frame began, or -1 between frames. Zero is a real start
    /// time, so Emit tests for &gt;= 0.
    /// </summary>
    private double frameStart = -1;

    public ScriptSession(IScriptHost host, TraceWriter trace, bool traceText, bool watchText)
    {
        this.host = host ?? throw new ArgumentNullException(nameof(host));
        this.trace = trace ?? throw new ArgumentNullException(nameof(trace));
        checks = new ScriptChecks(host);
        pointer = new ScriptPointer(host);
        printTexts = traceText;
        // An "until text" needs the watcher even when text lines are not printed; with neither
        // wish the tree is not scanned at all.
        texts = traceText || watchText ? new TextWatcher(OnTextChanged) : null;
        host.Trace += OnTrace;
        host.FrameStarting += OnFrameStarting;
        host.FrameEnded += OnFrameEnded;
    }

    public int Failures { get; private set; }

    public void Run(IEnumerable<ScriptCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        // Reports the texts the loaded scene already shows; no frame is running, so they carry the
        // engine's current time.
        texts?.Scan(host.Engine);
        foreach (var command in commands)
        {
            Execute(command);
        }
    }

    private void Execute(ScriptCommand c)
    {
        // Runs before the command acts, so events from the command's own frames are offered after
        // the forgetting and a following "until" can still be given them. An "until" does not
        // clear anything here itself.
        if (c.Kind != CommandKind.Until && CommandShape.RunsFramesFor(c.Kind))
        {
            waiter.Forget();
        }

        switch (c.Kind)
        {
            case CommandKind.Frames:
                Frames(int.Parse(c.Arg(0), CultureInfo.InvariantCulture));
                break;
            case CommandKind.Wait:
                Wait(ScriptValues.Number(c.Arg(0)));
                break;
            case CommandKind.Dt:
                host.FrameTime = (float)ScriptValues.Number(c.Arg(0));
                break;
            case CommandKind.Until:
                Until(c);
                break;
            case CommandKind.Tap or CommandKind.Press or CommandKind.Release or CommandKind.Drag or CommandKind.Wheel:
                Report(c, pointer.Execute(c), always: false);
                break;
            case CommandKind.ExpectText or CommandKind.ExpectActive or CommandKind.ExpectInactive or CommandKind.ExpectMissing or CommandKind.ExpectFile:
                Report(c, checks.Check(c), always: true);
                break;
            case CommandKind.Key:
                _ = KeyPress.TryParse(c.Arg(0), out var key);
                // Queued before the step, so that the frame run here can read the key.
                host.Engine.Services.Input.QueueKey(key);
                host.Step();
                break;
            case CommandKind.Screenshot:
                host.Screenshot(c.Arg(0));
                // Written only once the host's call has returned; an exception there leaves no
                // such line.
                Emit("screenshot", [new("file", c.Arg(0))]);
                break;
            default:
                DeviceCommand(c);
                break;
        }
    }

    /// <summary>
    /// Takes the kinds Execute does not name; a kind missing from both switches does nothing.
    /// </summary>
    private void DeviceCommand(ScriptCommand c)
    {
        switch (c.Kind)
        {
            case CommandKind.Orientation:
                ScriptValues.TryOrientation(c.Arg(0), out var orientation);
                host.Turn(orientation);
                break;
            case CommandKind.Background:
                host.Background();
                break;
            case CommandKind.Foreground:
                host.Foreground();
                break;
            case CommandKind.Quit:
                host.Quit();
                break;
            case CommandKind.Network:
                ScriptValues.TryOnOff(c.Arg(0), out var on);
                host.SetNetwork(on);
                break;
            case CommandKind.Now:
                ScriptValues.TryNow(c.Arg(0), out var now);
                host.SetNow(now);
                break;
            case CommandKind.Locale:
                // Chosen when the host was made; the parser keeps it before the first frame.
                break;
        }
    }

    /// <summary>What a frame causes is traced with the frame's start time.</summary>
    private void OnFrameStarting() => frameStart = host.Engine.Time;

    private void OnFrameEnded()
    {
        // Scans while frameStart is still set, so a text changed by a frame from 1.5 s to 2.0 s is
        // traced at 1.5. Resetting first would date it 2.0.
        texts?.Scan(host.Engine);
        frameStart = -1;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Step();
        }
    }

    /// <summary>
    /// Rounds up to whole frames: with frames of 0.25 s, a wait of 0.6 s runs three and ends 0.75 s
    /// on. Zero seconds runs none.
    /// </summary>
    private void Wait(double seconds)
    {
        // A small tolerance keeps float frame times from adding one frame too many.
        var end = host.Engine.Time + seconds - 1e-6;
        while (host.Engine.Time < end)
        {
            host.Step();
        }
    }

    /// <summary>
    /// The time-out counts engine time, not real time, and is 600 s when the script gives none. The
    /// match is tested between frames, so the frame that brings it is run to its end.
    /// </summary>
    private void Until(ScriptCommand c)
    {
        var timeout = c.HasArg(2) ? ScriptValues.Number(c.Arg(2)) : 600;
        var end = host.Engine.Time + timeout - 1e-6;
        waiter.Start(c.Arg(0), c.Arg(1));
        while (!waiter.Matched && host.Engine.Time < end)
        {
            host.Step();
        }

        // Decides the outcome, not the clock: a match in the frame that also reaches the time-out
        // still passes.
        var matched = waiter.Matched;
        waiter.Stop();
        if (!matched)
        {
            Report(c, CheckResult.Failed(string.Create(CultureInfo.InvariantCulture, $"no {c.Arg(0)} \"{c.Arg(1)}\" within {timeout} s")), always: false);
        }
    }

    /// <summary>Prints a check's outcome; commands that only fail sometimes (tap, until) print failures only.</summary>
    private void Report(ScriptCommand c, CheckResult result, bool always)
    {
        // A pass is silent unless the command is an expectation; a failure is both counted and
        // printed. A tap on an absent target gives check "tap", ok false and seen "missing".
        if (result.Ok && !always)
        {
            return;
        }

        if (!result.Ok)
        {
            Failures++;
        }

        var fields = new List<KeyValuePair<string, object?>> { new("line", c.Line), new("check", CheckName(c.Kind)), new("ok", result.Ok) };
        if (!result.Ok)
        {
            fields.Add(new("seen", result.Seen));
        }

        Emit("expect", fields);
    }

    private static string CheckName(CommandKind kind) => kind switch
    {
        CommandKind.ExpectText => "text",
        CommandKind.ExpectActive => "active",
        CommandKind.ExpectInactive => "inactive",
        CommandKind.ExpectMissing => "missing",
        CommandKind.ExpectFile => "file",
        _ => kind.ToString().ToLowerInvariant(),
    };

    private void OnTextChanged(string name, string text)
    {
        var fields = new Dictionary<string, object?> { ["object"] = name, ["text"] = text };
        if (printTexts)
        {
            Emit("text", fields);
        }

        // Offered even when not printed, so "until text" works without text lines in the trace.
        waiter.Offer("text", fields);
    }

    private void OnTrace(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        Emit(kind, fields);
        waiter.Offer(kind, fields);
    }

    private void Emit(string kind, IEnumerable<KeyValuePair<string, object?>> fields) =>
        trace.Write(host.Engine.FrameCount, frameStart >= 0 ? frameStart : host.Engine.Time, kind, fields);
}
