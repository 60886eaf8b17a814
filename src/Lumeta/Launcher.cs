/*
 * Turns launch options into a headless script run, a script in the window, an open-ended window or
 * a window for a set number of frames. Run takes the data folder's lock first and holds it around
 * the rest, and RunHeld picks the path. Both script paths meet in RunScript, which owns its host
 * and any temporary folder; RunWindow owns its own host. The hosts get Install as the callback
 * that sets up their engine, and each path returns the exit status.
 */
using System.Reflection;
using Lumeta.App;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Hosting;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.Storage;

namespace Lumeta;

/// <summary>Starts what the command line asked for: the window, a timed screenshot run, or a script.</summary>
public static class Launcher
{
    public const string FirstScene = "Title";

    public static string AppVersion =>
        typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";

    /// <summary>Installs the app and, beside it, the gallery used to reach every scene and screen during development.</summary>
    public static void Install(Engine engine, HostOptions options)
    {
        LumetaApp.Install(engine, options);
        Gallery.Register(engine);
    }

    /// <summary>Exit status when another run of the app holds the data folder.</summary>
    public const int AlreadyRunning = 1;

    public static int Run(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Without a folder there is nothing to lock, so only a null lock together with a given
        // folder means that another run holds it. The using keeps the lock until RunHeld has
        // returned, by which time the host is disposed.
        using var folderLock = options.Host.DataDir is { } dir ? DataFolderLock.TryAcquire(dir) : null;
        if (options.Host.DataDir is not null && folderLock is null)
        {
            Console.Error.WriteLine($"lumeta: the app is already running with the data folder {Path.GetFullPath(options.Host.DataDir)}; close it first or choose another --data-dir");
            return AlreadyRunning;
        }

        return RunHeld(options);
    }

    private static int RunHeld(LaunchOptions options)
    {
        if (options.Headless)
        {
            return RunHeadless(options);
        }

        // The catch spans the display check, the making of the host and the run, so a
        // WindowUnavailableException from any of them ends in a message and status 1.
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

        return RunScript(options, script, o => new HeadlessHost(o, Install), _ => { });
    }

    /// <summary>The script in the window; with --screenshot the last frame is saved when it ends.</summary>
    private static int RunWindowScript(LaunchOptions options, string script)
    {
        try
        {
            return RunScript(options, script, o => new DesktopHost(o, Install), host =>
            {
                // The cast holds because the factory passed beside this callback makes a
                // DesktopHost. RunScript calls it before disposing the host, which the capture
                // still needs.
                if (options.Screenshot is { } path)
                {
                    Console.WriteLine($"screenshot: {((DesktopHost)host).Capture(path).Path}");
                }
            });
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"lumeta: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Runs the script in a host made for it and disposes the host. Without --data-dir the run
    /// gets a new temporary folder, kept and named at the end so that what was written can be read.
    /// </summary>
    private static int RunScript(LaunchOptions options, string script, Func<HostOptions, AppHost> makeHost, Action<AppHost> after)
    {
        // Only this copy gets the temporary folder. options.Host keeps its null, which the finally
        // block reads to know that the folder was made here.
        var host = options.Host.DataDir is null
            ? options.Host with { DataDir = Directory.CreateTempSubdirectory("lumeta-").FullName }
            : options.Host;
        AppHost? made = null;
        try
        {
            var run = new ScriptOptions { ScriptPath = script, Host = host, Scene = options.Scene, TraceText = options.TraceText };
            // The factory also stores the host in made, so the finally block can dispose it even
            // when the run throws.
            var status = ScriptRunner.Run(run, o => made = makeHost(o), Console.Out, Console.Error);
            if (made is not null)
            {
                after(made);
            }

            return status;
        }
        finally
        {
            // The host is disposed before its folder is named or deleted. If no host was made, for
            // instance because its constructor threw, the temporary folder is removed; a folder
            // given by the user is left alone in both cases.
            made?.Dispose();
            if (options.Host.DataDir is null)
            {
                KeepOrRemove(host.DataDir!, kept: made is not null);
            }
        }
    }

    private static void KeepOrRemove(string folder, bool kept)
    {
        if (kept)
        {
            Console.Error.WriteLine($"data folder: {folder}");
        }
        else
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int RunWindow(LaunchOptions options)
    {
        using var host = new DesktopHost(options.Host, Install);
        var scene = options.Scene ?? FirstScene;
        // The name can be checked only once the host exists, because the list of scenes comes from
        // its engine.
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

    /// <summary>
    /// Runs the given number of steps, the last one outside the loop so that it can take the
    /// screenshot. With 60 frames the loop steps for i = 1 to 59 and the 60th step follows; with 1
    /// the loop is skipped. A request to close ends the loop early, but the last step still runs
    /// and still saves the picture.
    /// </summary>
    private static int RunFrames(DesktopHost host, int frames, string? screenshot)
    {
        for (var i = 1; i < frames && !DesktopHost.CloseRequested; i++)
        {
            host.Step();
        }

        if (screenshot is null)
        {
            host.Step();
            return 0;
        }

        try
        {
            var capture = host.Step(screenshot);
            Console.WriteLine($"screenshot: {capture.Path} ({capture.Width}x{capture.Height})");
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"lumeta: {e.Message}");
            return 1;
        }
    }
}
