using System.Diagnostics;

namespace Lumeta.ProcBench;

/// <summary>One command of a comparison, started through the shell (which it replaces, so the
/// process id is the command's own) with its output thrown away. <c>{run}</c> in a command becomes
/// a number new to every start, so each run can be given a data folder no earlier run has used.</summary>
internal sealed record Measured(string Name, string Command)
{
    private static int started;

    public static Measured Parse(string arg)
    {
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        if (eq <= 0)
        {
            throw new ArgumentException($"expected NAME=COMMAND, got '{arg}'");
        }

        return new Measured(arg[..eq], arg[(eq + 1)..]);
    }

    public Process Start(int? frames = null)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var command = Command.Replace("{run}", (++started).ToString(culture), StringComparison.Ordinal);
        command = frames is { } n ? command.Replace("{frames}", n.ToString(culture), StringComparison.Ordinal) : command;
        var info = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add("exec " + command);
        var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {command}");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
