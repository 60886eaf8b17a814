namespace Lumeta.Platform.Log;

/// <summary>
/// The debug log: every line goes to the log file in the data folder (when one is set),
/// to stderr when verbose, and to any listener (the script runner's trace). Nothing depends on it.
/// </summary>
public sealed class AppLog
{
    private readonly object gate = new();
    private readonly string? filePath;
    private readonly bool verbose;

    public AppLog(string? filePath, bool verbose)
    {
        this.filePath = filePath;
        this.verbose = verbose;
    }

    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        lock (gate)
        {
            if (filePath is not null)
            {
                TryAppend(line);
            }
        }

        if (verbose)
        {
            Console.Error.WriteLine(line);
        }

        LineWritten?.Invoke(line);
    }

    private void TryAppend(string line)
    {
        try
        {
            File.AppendAllText(filePath!, line + "\n");
        }
        catch (IOException)
        {
            // The log must never stop the app; a full disk loses log lines only.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
