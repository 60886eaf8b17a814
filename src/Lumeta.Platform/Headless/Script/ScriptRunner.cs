using Lumeta.Platform.Localization;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Runs a script file against a host made for it and prints the trace on standard output.
/// Exit status: 0 when every check held, 1 when one failed, 2 for a script or set-up error
/// (message with the line number on standard error), 3 for an exception inside the app.
/// </summary>
public static class ScriptRunner
{
    public const int Passed = 0;
    public const int CheckFailed = 1;
    public const int ScriptError = 2;
    public const int AppError = 3;

    /// <summary>The largest script read.</summary>
    public const long ScriptLimit = 16 << 20;

    /// <param name="makeHost">Builds the host from the final host options (the script may choose the locale).</param>
    public static int Run(ScriptOptions options, Func<HostOptions, IScriptHost> makeHost, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(makeHost);
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        if (Load(options.ScriptPath, stderr) is not { } commands)
        {
            return ScriptError;
        }

        var hostOptions = WithLocale(options.Host, commands);
        try
        {
            var host = makeHost(hostOptions);
            return Execute(options, commands, host, stdout, stderr);
        }
        catch (Exception e)
        {
            stdout.Flush();
            stderr.WriteLine(options.Host.Verbose ? e.ToString() : $"the app failed: {e.GetType().Name}: {e.Message} (--verbose shows where)");
            return AppError;
        }
        finally
        {
            stdout.Flush();
        }
    }

    private static IReadOnlyList<ScriptCommand>? Load(string path, TextWriter stderr)
    {
        // A script is a regular file of modest size: a pipe or a device is never opened.
        if (FileStore.TryReadBytes(path, ScriptLimit, out var bytes, out var error) != FileReadStatus.Read)
        {
            stderr.WriteLine($"{path}: cannot read the script: {error ?? "no such file"}");
            return null;
        }

        var text = FileStore.Utf8.GetString(bytes);

        try
        {
            return ScriptParser.Parse(text);
        }
        catch (ScriptException e)
        {
            stderr.WriteLine($"{path}:{e.Line}: {e.Message}");
            return null;
        }
    }

    /// <summary>A "locale" line (always before the first frame) chooses the locale the host is made with.</summary>
    private static HostOptions WithLocale(HostOptions host, IReadOnlyList<ScriptCommand> commands)
    {
        var locale = commands.LastOrDefault(c => c.Kind == CommandKind.Locale);
        return locale is null ? host : host with { Locale = Locales.FindCode(locale.Arg(0)) };
    }

    private static int Execute(ScriptOptions options, IReadOnlyList<ScriptCommand> commands, IScriptHost host, TextWriter stdout, TextWriter stderr)
    {
        if (FirstScene(host.Engine, options.Scene, stderr) is not { } scene)
        {
            return ScriptError;
        }

        using var trace = new TraceWriter(stdout);
        var watchText = commands.Any(c => c.Kind == CommandKind.Until && c.Arg(0) == "text");
        var session = new ScriptSession(host, trace, options.TraceText, watchText);
        host.LoadScene(scene);
        session.Run(commands);
        return session.Failures > 0 ? CheckFailed : Passed;
    }

    private static string? FirstScene(Engine engine, string? requested, TextWriter stderr)
    {
        var names = engine.SceneNames.ToList();
        var wanted = requested ?? ScriptOptions.DefaultScene;
        if (names.Contains(wanted))
        {
            return wanted;
        }

        if (requested is not null || names.Count == 0)
        {
            stderr.WriteLine(names.Count == 0 ? "no scene is registered" : $"unknown scene \"{wanted}\" (scenes: {string.Join(", ", names)})");
            return null;
        }

        stderr.WriteLine($"there is no scene \"{wanted}\" yet; starting with \"{names[0]}\"");
        return names[0];
    }
}
