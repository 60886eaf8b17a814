using System.Text;
using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Log;

/// <summary>
/// The debug log: every line goes to the log file in the data folder (when one is set),
/// to stderr when verbose, and to any listener (the script runner's trace). Nothing depends on it.
/// The file is appended in append mode and turned over at <see cref="RotateAt"/> bytes, keeping
/// one older copy (NAME.1), so it never grows without bound.
/// </summary>
public sealed class AppLog
{
    public const long RotateAt = 1 << 20;

    /// <summary>The most characters of outside text (a damaged line, a file name) that <see cref="Quote"/> keeps.</summary>
    public const int QuoteLimit = 200;

    private readonly object gate = new();
    private readonly string? filePath;
    private readonly bool verbose;

    public AppLog(string? filePath, bool verbose)
    {
        this.filePath = filePath;
        this.verbose = verbose;
    }

    public event Action<string>? LineWritten;

    /// <summary>The log also goes to stderr: the app runs for its developer.</summary>
    public bool Verbose => verbose;

    public void Write(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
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

    /// <summary>Outside text made safe for one log line: at most <see cref="QuoteLimit"/> characters,
    /// control characters and quotes escaped, in double quotes, with the length when it was cut.</summary>
    public static string Quote(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var shown = text.Length > QuoteLimit ? text[..QuoteLimit] : text;
        var b = new StringBuilder(shown.Length + 16).Append('"');
        foreach (var c in shown)
        {
            _ = c switch
            {
                '"' => b.Append("\\\""),
                '\\' => b.Append("\\\\"),
                '\n' => b.Append("\\n"),
                '\r' => b.Append("\\r"),
                '\t' => b.Append("\\t"),
                _ when char.IsControl(c) => b.Append($"\\u{(int)c:x4}"),
                _ => b.Append(c),
            };
        }

        b.Append('"');
        return text.Length > QuoteLimit ? b.Append($"… ({text.Length} characters)").ToString() : b.ToString();
    }

    private void TryAppend(string line)
    {
        try
        {
            RotateIfFull(filePath!);
            FileStore.AppendWhole(filePath!, FileStore.Utf8.GetBytes(line + "\n"));
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            // The log must never stop the app; a full disk or a read-only folder loses log lines only.
        }
    }

    private static void RotateIfFull(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length >= RotateAt)
        {
            File.Move(path, path + ".1", overwrite: true);
        }
    }
}
