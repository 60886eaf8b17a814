using System.Reflection;
using Lumeta.App;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.Raylib.Script;

namespace Lumeta;

/// <summary>Starts what the command line asked for: the window, a timed screenshot run, or a script.</summary>
public static class Launcher
{
    public const string FirstScene = "Title";

    public static string AppVersion =>
        typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";

    /// <summary>Installs the app and, beside it, the scene list used to reach scenes during development.</summary>
    public static void Install(Engine engine, HostOptions options)
    {
        LumetaApp.Install(engine, options);
        SceneList.Register(engine);
    }

    public static int Run(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Headless)
        {
            return RunHeadless(options);
        }

        try
        {
            DesktopHost.EnsureDisplay();
            return options.Script is not null ? RunWindowScript(options, options.Script) : RunWindow(options);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"lumeta: {e.Message}; --headless --script FILE runs without a window");
            return 1;
        }
    }

    private static int RunHeadless(LaunchOptions options)
    {
        if (options.Script is not { } script)
        {
            Console.Error.WriteLine("lumeta: --headless needs --script FILE");
            return ScriptRunner.ScriptError;
        }

        return ScriptRunner.Run(ScriptRun(options, script), HeadlessScriptHost.Factory(Install), Console.Out, Console.Error);
    }

    /// <summary>The script in the window; with --screenshot the last frame is saved when it ends.</summary>
    private static int RunWindowScript(LaunchOptions options, string script)
    {
        var factory = WindowScriptHost.Factory(ToDesktop(options), Install);
        WindowScriptHost? made = null;
        try
        {
            var status = ScriptRunner.Run(ScriptRun(options, script), o => made = factory(o), Console.Out, Console.Error);
            if (made is not null && options.Screenshot is { } path)
            {
                Console.WriteLine($"screenshot: {made.Host.Capture(path).Path}");
            }

            return status;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"lumeta: {e.Message}");
            return 1;
        }
        finally
        {
            made?.Dispose();
        }
    }

    private static ScriptOptions ScriptRun(LaunchOptions options, string script)
    {
        var defaults = new HostOptions();
        var host = new HostOptions
        {
            Now = options.Now ?? defaults.Now,
            Seed = options.Seed ?? defaults.Seed,
            Locale = options.Locale ?? defaults.Locale,
            Orientation = options.Orientation ?? defaults.Orientation,
            DataDir = options.DataDir,
            Server = options.Server,
            Network = options.Network,
            FrameTime = options.Dt ?? defaults.FrameTime,
        };
        return new ScriptOptions { ScriptPath = script, Host = host, Scene = options.Scene, TraceText = options.TraceText };
    }

    private static int RunWindow(LaunchOptions options)
    {
        using var host = new DesktopHost(ToDesktop(options), Install);
        var scene = options.Scene ?? FirstScene;
        if (!host.Engine.SceneNames.Contains(scene))
        {
            Console.Error.WriteLine($"lumeta: no scene named '{scene}'; scenes: {string.Join(", ", host.Engine.SceneNames.Order(StringComparer.Ordinal))}");
            return 2;
        }

        host.LoadScene(scene);
        if (options.Frames is not { } frames)
        {
            host.Run();
            return 0;
        }

        return RunFrames(host, frames, options.Screenshot);
    }

    private static int RunFrames(DesktopHost host, int frames, string? screenshot)
    {
        for (var i = 1; i < frames && !DesktopHost.CloseRequested; i++)
        {
            host.Step();
        }

        try
        {
            if (host.Step(screenshot) is { } capture)
            {
                Console.WriteLine($"screenshot: {capture.Path} ({capture.Width}x{capture.Height})");
            }

            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"lumeta: {e.Message}");
            return 1;
        }
    }

    private static DesktopOptions ToDesktop(LaunchOptions o) => new()
    {
        DataDir = o.DataDir,
        Locale = o.Locale,
        Server = o.Server,
        Seed = o.Seed,
        Verbose = o.Verbose,
        AppVersion = AppVersion,
    };

}
