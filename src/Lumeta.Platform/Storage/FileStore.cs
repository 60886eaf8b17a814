using System.Text;

namespace Lumeta.Platform.Storage;

/// <summary>
/// The app's persistent data folder and the only ways it writes files: whole-file writes that
/// are atomic (a temporary file in the same folder, flushed, then renamed over the old one) and
/// whole-line appends that are flushed. A crash therefore leaves the old or the new file, never half of one.
/// </summary>
public sealed class FileStore
{
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public FileStore(string persistentDataPath)
    {
        PersistentDataPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(persistentDataPath));
        Directory.CreateDirectory(PersistentDataPath);
    }

    /// <summary>The data folder, without a trailing separator (callers append "/name").</summary>
    public string PersistentDataPath { get; }

    /// <summary>Raised after every write: path relative to the data folder, "replace" or "append", the bytes written.</summary>
    public event Action<string, string, byte[]>? Written;

    /// <summary>The default data folder: $XDG_DATA_HOME/lumeta-sports, else ~/.local/share/lumeta-sports.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(baseDir, "lumeta-sports");
    }

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    public void WriteAllTextAtomic(string path, string text) => WriteAtomic(path, Utf8.GetBytes(text));

    public void WriteAtomic(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        WriteAtomic(path, stream => stream.Write(bytes));
        Written?.Invoke(Relative(path), "replace", bytes);
    }

    /// <summary>Writes through <paramref name="write"/> into a temporary file and renames it over <paramref name="path"/>.
    /// If <paramref name="write"/> throws, the old file is left as it was and the error reaches the caller.</summary>
    public static void WriteAtomic(string path, Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        var temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    /// <summary>Appends one whole line (text plus a line feed) in one write and flushes it to disk.</summary>
    public void AppendLine(string path, string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        Written?.Invoke(Relative(path), "append", bytes);
    }

    /// <summary>Copies a file (used for backups); the copy is written atomically.</summary>
    public void CopyAtomic(string from, string to) => WriteAtomic(to, File.ReadAllBytes(from));

    public string Relative(string path)
    {
        var full = Path.GetFullPath(path);
        return full.StartsWith(PersistentDataPath + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full[(PersistentDataPath.Length + 1)..].Replace('\\', '/')
            : full;
    }
}
