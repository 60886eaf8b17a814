using System.Diagnostics;

namespace Lumeta.ProcBench;

/// <summary>The three ways of measuring a command; each returns its figures in the order of the table's columns.</summary>
internal static class Runs
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(10);

    /// <summary>CPU % of one core for the whole process and its main thread, and resident memory at the end.</summary>
    public static double[] Cpu(Measured command, double settle, double seconds)
    {
        using var process = command.Start();
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(settle));
            var (cpu0, main0) = Sample(process);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var (cpu1, main1) = Sample(process);
            var elapsed = clock.Elapsed.TotalSeconds;
            var memory = ProcStat.Memory(process.Id) ?? throw Ended(command);
            return [(cpu1 - cpu0) / elapsed * 100, (main1 - main0) / elapsed * 100, memory.Rss, memory.Peak];
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>CPU per frame: the difference between a long and a short run over the frames between
    /// them, so start-up and shut-down fall out.</summary>
    public static double[] Frames(Measured command, int shortRun, int longRun)
    {
        var a = RunToEnd(command, shortRun);
        var b = RunToEnd(command, longRun);
        var frames = longRun - shortRun;
        return [(b.Cpu - a.Cpu) * 1000 / frames, (b.Main - a.Main) * 1000 / frames, (b.Wall - a.Wall) * 1000 / frames];
    }

    public static double[] Wall(Measured command)
    {
        var run = RunToEnd(command, null);
        return [run.Wall, run.Cpu];
    }

    public static double[] Medians(List<double[]> rounds) =>
        Enumerable.Range(0, rounds[0].Length).Select(i => Median(rounds.Select(r => r[i]))).ToArray();

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>Wall time and whole-process CPU (from the reaped child's usage), and the main thread's
    /// CPU as last sampled before it ended (what it spends after that, shutting down, is alike in every run).</summary>
    private static (double Wall, double Cpu, double Main) RunToEnd(Measured command, int? frames)
    {
        var before = ProcStat.ChildrenCpuSeconds();
        var clock = Stopwatch.StartNew();
        using var process = command.Start(frames);
        var main = 0.0;
        while (!process.WaitForExit(SampleEvery))
        {
            main = ProcStat.MainThreadCpuSeconds(process.Id) ?? main;
        }

        var wall = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command.Name} exited with {process.ExitCode}");
        }

        return (wall, ProcStat.ChildrenCpuSeconds() - before, main);
    }

    private static (double Cpu, double Main) Sample(Process process) =>
        (ProcStat.ProcessCpuSeconds(process.Id) ?? throw new InvalidOperationException("the command ended before it was measured"),
         ProcStat.MainThreadCpuSeconds(process.Id) ?? 0);

    private static InvalidOperationException Ended(Measured command) => new($"{command.Name} ended before it was measured");
}
