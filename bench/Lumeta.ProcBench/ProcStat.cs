using System.Globalization;
using System.Runtime.InteropServices;

namespace Lumeta.ProcBench;

/// <summary>What Linux tells about a running process through /proc, and about reaped children.</summary>
internal static partial class ProcStat
{
    private const double TicksPerSecond = 100;

    /// <summary>User plus system time of the whole process, threads that ended included (10 ms resolution).</summary>
    public static double? ProcessCpuSeconds(int pid)
    {
        var stat = Read($"/proc/{pid}/stat");
        if (stat is null)
        {
            return null;
        }

        // The command name may hold spaces; the fields counted here start after its closing bracket.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    /// <summary>Time the main thread (the one the app draws on) spent running, in seconds (nanosecond resolution).</summary>
    public static double? MainThreadCpuSeconds(int pid)
    {
        var schedstat = Read($"/proc/{pid}/task/{pid}/schedstat");
        return schedstat is null ? null : long.Parse(schedstat.Split(' ')[0], CultureInfo.InvariantCulture) / 1e9;
    }

    /// <summary>Resident memory now and at its peak, in MiB.</summary>
    public static (double Rss, double Peak)? Memory(int pid)
    {
        var status = Read($"/proc/{pid}/status");
        if (status is null)
        {
            return null;
        }

        double Field(string name)
        {
            var line = status.Split('\n').First(l => l.StartsWith(name, StringComparison.Ordinal));
            return long.Parse(line[name.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }

        return (Field("VmRSS:"), Field("VmHWM:"));
    }

    /// <summary>User plus system time of all children reaped so far (microsecond resolution).</summary>
    public static double ChildrenCpuSeconds()
    {
        if (getrusage(-1, out var usage) != 0)
        {
            throw new InvalidOperationException("getrusage failed");
        }

        return usage.UserSeconds + (usage.UserMicros / 1e6) + usage.SystemSeconds + (usage.SystemMicros / 1e6);
    }

    private static string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The two times at the head of struct rusage; the fourteen counters after them are not read.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 144)]
    private struct RUsage
    {
        public long UserSeconds;
        public long UserMicros;
        public long SystemSeconds;
        public long SystemMicros;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int getrusage(int who, out RUsage usage);
}
