using System.Diagnostics;

namespace Lumeta.Process.Tests;

/// <summary>
/// The app as a child process: the executable built beside these tests, run with its own runtime, or
/// the program that LUMETA_APP names (a published build, so that it passes the same tests).
/// </summary>
internal static class AppProcess
{
    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "lumeta.dll");

    private static readonly string? Published = Environment.GetEnvironmentVariable("LUMETA_APP") is { Length: > 0 } app ? Path.GetFullPath(app) : null;

    public static System.Diagnostics.Process Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    /// <summary>Starts the app with <paramref name="environment"/> added to this process's environment.</summary>
    public static System.Diagnostics.Process Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var start = new ProcessStartInfo(Published ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (Published is null)
        {
            start.ArgumentList.Add(AppDll);
        }

        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("the app did not start");
    }

    /// <summary>Runs the app to its end and returns its status and what it printed.</summary>
    public static (int Status, string Out, string Err) Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    public static (int Status, string Out, string Err) Run(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var process = Start(environment, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not end: {string.Join(' ', args)}");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
