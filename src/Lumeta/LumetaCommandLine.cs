/*
 * Defines the options, checks them and turns a valid command line into a run. Create attaches
 * options and validators to a new root command and sets its action, which starts only when parsing
 * and the validators report no error. The action tries the desktop entry options first, and
 * otherwise hands the LaunchOptions built by Read to Launcher.Run. Read takes the host's set-up
 * from Scripted or Window, depending on --script, and both start from Shared. The static option
 * objects are the keys for reading values back, so the parsed command must hold these same
 * objects.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Lumeta.App.dumbbell;
using Lumeta.App.plank;
using Lumeta.App.pushup;
using Lumeta.App.records;
using Lumeta.App.title;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.Storage;
using Lumeta.Platform.SystemServices;

namespace Lumeta;

/// <summary>The command line of the executable: its options, their checks, and what runs.</summary>
public static class LumetaCommandLine
{
    /// <summary>Frames run before a screenshot when --frames is not given (one second at 60 fps).</summary>
    public const int DefaultScreenshotFrames = 60;

    private static readonly string[] Locales = ["ja", "zh-CN", "zh-hant", "en"];

    /// <summary>The scenes --scene can start in: the app's, then the development list of every scene and template.</summary>
    private static readonly string[] SceneNames =
        [TitleScene.NAME, PushUpScene.NAME, DumbbellScene.NAME, PlankScene.NAME, RecordScene.NAME, Gallery.Name];

    /// <summary>
    /// Recursive lets the option stand after a subcommand too, and RecordsCommand is given this
    /// same object. It has no default value on purpose of the later steps: null means not given,
    /// which Window replaces with the default folder, while Scripted leaves it null and Launcher
    /// makes a temporary folder.
    /// </summary>
    private static readonly Option<string> DataDir = new("--data-dir") { Description = "Folder for settings and records (default: $XDG_DATA_HOME/lumeta-sports)", Recursive = true };
    private static readonly Option<string> Locale = new("--locale") { Description = "Language of texts and voices: ja, zh-CN, zh-hant or en (default: the system language)" };
    private static readonly Option<string> Server = new("--server") { Description = "The maker's web server for the news and the pages (https; http only on this machine)", DefaultValueFactory = _ => "https://lumeta.example" };
    /// <summary>
    /// Nullable so that a seed of 0 stays distinct from no seed.
    /// </summary>
    private static readonly Option<int?> Seed = new("--seed") { Description = "Seed of the random source, for reproducible runs" };
    private static readonly Option<string> Scene = new("--scene") { Description = $"Start in this scene instead of the title hub: {string.Join(", ", SceneNames)}" };
    private static readonly Option<FileInfo> Script = new("--script") { Description = "Run a script (frames, wait, tap, press, release, drag, wheel, key, until, expect, orientation, screenshot; see the README)" };
    private static readonly Option<string> Screenshot = new("--screenshot") { Description = "Save the window as a PNG after --frames frames, then exit" };
    private static readonly Option<int?> Frames = new("--frames") { Description = $"Frames to run before exiting (default with --screenshot: {DefaultScreenshotFrames})" };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Write the log to stderr as well" };
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (with --script)" };
    private static readonly Option<float?> Dt = new("--dt") { Description = "A script's frame time in seconds (default 1/60)" };
    private static readonly Option<string> Now = new("--now") { Description = "A script's start time of the clock, yyyy-MM-ddTHH:mm:ss" };
    private static readonly Option<string> Orientation = new("--orientation") { Description = "The orientation to start in: portrait, landscape or flat (the window opens in that shape)" };
    private static readonly Option<string> Network = new("--network") { Description = "A script's network: on or off", DefaultValueFactory = _ => "on" };
    private static readonly Option<bool> TraceText = new("--trace-text") { Description = "Headless: trace the texts shown" };
    private static readonly Option<string> WindowSize = new("--window-size") { Description = $"Open the window at this size in pixels, WIDTHxHEIGHT (e.g. 1280x560; each side {WindowShape.MinSide} to {WindowShape.MaxSide})" };
    private static readonly Option<string> Clock = new("--clock") { Description = "A script in the window: virtual (fixed --dt frames) or real (each frame as long as it took)", DefaultValueFactory = _ => "virtual" };

    /// <summary>
    /// Meant to be called once per process: the options are static, so a second call would add the
    /// validators to the same objects again and repeat their messages.
    /// </summary>
    public static RootCommand Create()
    {
        var root = new RootCommand(
            "Lumeta Sports: a coach for home workouts. In the window, Ctrl+R turns it (swaps its sides) where the screen allows, "
            + "F11 toggles full screen, Esc goes back, Enter or Space presses the screen's main button, Tab and the arrows move the focus, M mutes, P pauses a workout.");
        foreach (var o in new Option[] { DataDir, Locale, Server, Seed, Scene, Script, Screenshot, Frames, Verbose, Headless, Dt, Now, Orientation, Network, TraceText, Clock, WindowSize })
        {
            root.Options.Add(o);
        }

        root.Subcommands.Add(RecordsCommand.Create(DataDir));
        AddChecks();
        root.Validators.Add(RealClockNeedsAWindow);
        DesktopEntryCommand.AddTo(root);
        // Run returns null only when neither desktop entry option was given. With any exit status
        // from it, Read is not evaluated and the launcher does not start.
        root.SetAction(result => DesktopEntryCommand.Run(result) ?? Launcher.Run(Read(result)));
        return root;
    }

    /// <summary>
    /// Holds the checks that concern one option each. --now and --window-size are tested with the
    /// same parsers that Scripted and Shared use later, so a value that passes here is not lost
    /// there to the fallback for a missing one.
    /// </summary>
    private static void AddChecks()
    {
        Locale.AcceptOnlyFromAmong(Locales);
        Orientation.AcceptOnlyFromAmong("portrait", "landscape", "flat");
        Network.AcceptOnlyFromAmong("on", "off");
        Clock.AcceptOnlyFromAmong("virtual", "real");
        Script.AcceptExistingOnly();
        Server.Validators.Add(r =>
        {
            // The default needs no check; parsing a first URL costs the start several milliseconds.
            if (r.Implicit)
            {
                return;
            }

            var text = r.GetValueOrDefault<string>();
            if (!UrlPolicy.IsAcceptableServer(text))
            {
                r.AddError($"--server must be an https URL (or http on 127.0.0.1, ::1 or localhost), not '{text}'");
            }
        });
        Frames.Validators.Add(r =>
        {
            // A null from Number does not match the pattern, so text that is not a number is left
            // to the parser's own message, while --frames 0 is reported here.
            if (Number(r) is < 1)
            {
                r.AddError("--frames must be at least 1");
            }
        });
        Dt.Validators.Add(r =>
        {
            // Unlike --frames, a token that is not a number fails here too: for --dt abc, Number
            // gives null and the message quotes the text. The token count leaves out an option
            // given without a value.
            if (r.Tokens.Count == 1 && !(Number(r) is { } dt && ScriptValues.IsFrameTime(dt)))
            {
                r.AddError($"--dt must be a frame time from {ScriptValues.MinFrameTime} to {ScriptValues.MaxFrameTime} second, not '{r.Tokens[0].Value}'");
            }
        });
        WindowSize.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } text && !WindowShape.TryParseSize(text, out _))
            {
                r.AddError($"--window-size must look like 1280x720, each side {WindowShape.MinSide} to {WindowShape.MaxSide}, not '{text}'");
            }
        });
        Now.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } text && !ScriptValues.TryNow(text, out _))
            {
                r.AddError($"--now must look like 2024-05-01T09:30:00 with a year from {ScriptValues.MinYear} to {ScriptValues.MaxYear}, not '{text}'");
            }
        });
        DataDir.Validators.Add(r =>
        {
            // An omitted option gives null and passes. An empty value is not null, so it reaches
            // DataFolderCheck and is reported as "--data-dir must name a folder".
            if (r.GetValueOrDefault<string>() is { } folder && DataFolderCheck.Problem(folder) is { } problem)
            {
                r.AddError($"--data-dir {problem}");
            }
        });
    }

    /// <summary>Real frame times exist only in a window, and they replace a fixed frame time.</summary>
    private static void RealClockNeedsAWindow(CommandResult r)
    {
        // This rule compares several options, so it is a validator of the command. --clock has a
        // default, so leaving it out reads as "virtual" and ends the check here.
        if (r.GetValue(Clock) != "real")
        {
            return;
        }

        if (r.GetValue(Headless))
        {
            r.AddError("--clock real needs the window; headless frames always last --dt");
        }
        else if (r.GetResult(Dt) is not null)
        {
            // --dt has no default value, so a result for it exists only when it was typed. With
            // --headless as well, only the message above is given.
            r.AddError("--clock real takes each frame's time from the window; leave out --dt");
        }
    }

    /// <summary>
    /// The option's number, read from its token: validators also run when the value did not
    /// convert (the parser reports that itself), and asking for the converted value would throw.
    /// </summary>
    private static double? Number(OptionResult r) =>
        r.Tokens.Count == 1 && ScriptValues.TryNumber(r.Tokens[0].Value, out var n) ? n : null;

    /// <summary>
    /// The one place where the command line becomes the host's set-up. A script (headless or in
    /// the window) runs in a simulated world with the test defaults (English, seed 1, a fixed start
    /// time, 1/60 s frames); the plain window is the real app (the system's language and clock, the
    /// user's data folder, raylib's frame time).
    /// </summary>
    private static LaunchOptions Read(ParseResult r)
    {
        var screenshot = r.GetValue(Screenshot);
        var script = r.GetValue(Script);
        // An explicit --frames wins. Otherwise --screenshot alone gives 60 frames, while
        // --screenshot with --script gives null, because the script then decides how long the run
        // lasts. The script's path is made absolute by FullName.
        return new LaunchOptions
        {
            Host = script is not null ? Scripted(r) : Window(r),
            Scene = r.GetValue(Scene),
            Script = script?.FullName,
            Screenshot = screenshot,
            Frames = r.GetValue(Frames) ?? (screenshot is not null && script is null ? DefaultScreenshotFrames : null),
            Headless = r.GetValue(Headless),
            TraceText = r.GetValue(TraceText),
        };
    }

    /// <summary>
    /// Starts from the values HostOptions is created with and replaces those that were given. Each
    /// fallback to defaults matters: without it, an omitted --seed or --locale would overwrite the
    /// fixed test value with null and the run would no longer be reproducible.
    /// </summary>
    private static HostOptions Scripted(ParseResult r)
    {
        var defaults = Shared(r);
        return defaults with
        {
            Now = r.GetValue(Now) is { } now && ScriptValues.TryNow(now, out var t) ? t : defaults.Now,
            Seed = r.GetValue(Seed) ?? defaults.Seed,
            Locale = r.GetValue(Locale) ?? defaults.Locale,
            Network = r.GetValue(Network) != "off",
            // A real clock: each frame lasts as long as the window took to show it.
            FrameTime = r.GetValue(Clock) == "real" ? null : r.GetValue(Dt) ?? defaults.FrameTime,
        };
    }

    /// <summary>
    /// Passes a missing seed or locale on as null instead of falling back to the test defaults as
    /// Scripted does. DataDir is never null after this, so a window run without a script takes the
    /// lock in Launcher.Run.
    /// </summary>
    private static HostOptions Window(ParseResult r) => Shared(r) with
    {
        Simulated = false,
        Seed = r.GetValue(Seed),
        Locale = r.GetValue(Locale),
        KeepLocaleChoice = true,
        DataDir = r.GetValue(DataDir) ?? FileStore.DefaultFolder(),
        FrameTime = null,
    };

    /// <summary>
    /// Sets what both kinds of run read in the same way; Scripted and Window then override parts of
    /// the result. RealNetwork turns on only when --server was typed, even with the default
    /// address, because a default value counts as implicit. A missing --orientation becomes
    /// LandscapeLeft; that type is written with its namespace because the plain name means the
    /// option in this class. The server is not null, as its option has a default.
    /// </summary>
    private static HostOptions Shared(ParseResult r) => new()
    {
        DataDir = r.GetValue(DataDir),
        Server = r.GetValue(Server)!,
        RealNetwork = r.GetResult(Server) is { Implicit: false },
        Orientation = r.GetValue(Orientation) is { } o && ScriptValues.TryOrientation(o, out var n) ? n : Platform.Display.Orientation.LandscapeLeft,
        Verbose = r.GetValue(Verbose),
        AppVersion = Launcher.AppVersion,
        Desktop = LumetaDesktop.App,
        WindowSize = WindowShape.TryParseSize(r.GetValue(WindowSize), out var size) ? size : null,
    };
}
