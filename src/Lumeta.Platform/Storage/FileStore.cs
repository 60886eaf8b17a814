using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;

namespace Lumeta.Platform.Storage;

/// <summary>
/// The app's persistent data folder and the only ways it writes files: whole-file writes that
/// are atomic (a temporary file in the same folder, flushed, then renamed over the old one) and
/// whole-line appends in the system's append mode, cut back to the old length when they fail.
/// A crash therefore leaves the old or the new file, never half of one. Reads open regular files
/// only and stop at a bound. A folder that cannot be written never stops the app: the failure is
/// logged and <see cref="CannotWrite"/> is raised once, so the screen can tell the user.
/// </summary>
public sealed partial class FileStore
{
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The largest settings file read: anything bigger is not a file this app wrote.</summary>
    public const long SettingsLimit = 1 << 20;

    private const string TemporarySuffix = ".tmp";

    public FileStore(string persistentDataPath)
    {
        PersistentDataPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(persistentDataPath));
        try
        {
            Directory.CreateDirectory(PersistentDataPath);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            FolderProblem = e.Message;
        }
    }

    /// <summary>The data folder, without a trailing separator (callers append "/name").</summary>
    public string PersistentDataPath { get; }

    /// <summary>Where failures go; set by the host once its log exists.</summary>
    public AppLogSink? Log { get; set; }

    /// <summary>True from the first failure to write (or to read a file that must then be left alone).</summary>
    public bool Unwritable { get; private set; }

    /// <summary>Why the data folder itself could not be made, when it could not.</summary>
    public string? FolderProblem { get; }

    /// <summary>Raised after every write: path relative to the data folder, "replace" or "append", the bytes written.</summary>
    public event Action<string, string, byte[]>? Written;

    /// <summary>Raised once, at the first failure that means the user's data is not being kept.</summary>
    public event Action? CannotWrite;

    /// <summary>Lets tests make an append fail part-way, as a full disk does.</summary>
    internal Func<SafeFileHandle, ReadOnlyMemory<byte>, int>? AppendChunk { get; set; }

    /// <summary>The default data folder: $XDG_DATA_HOME/lumeta-sports, else ~/.local/share/lumeta-sports.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(baseDir, "lumeta-sports");
    }

    /// <summary>The errors a file operation raises when the folder, the disk or the file is not as expected.</summary>
    public static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    public bool Exists(string path) => FileKinds.Of(path) != FileKind.Missing;

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    /// <summary>Reads a whole regular file of at most <paramref name="limit"/> bytes; never throws.</summary>
    public static FileReadStatus TryReadBytes(string path, long limit, out byte[] bytes, out string? error)
    {
        bytes = [];
        error = null;
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                return FileReadStatus.Missing;
            case FileKind.Directory:
                error = "it is a folder, not a file";
                return FileReadStatus.Directory;
            case FileKind.Other:
                error = "it is not a regular file";
                return FileReadStatus.NotRegular;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var read = ReadAtMost(stream, limit);
            if (read is null)
            {
                error = $"it is larger than {limit} bytes";
                return FileReadStatus.TooLarge;
            }

            bytes = read;
            return FileReadStatus.Read;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            error = e.Message;
            return FileReadStatus.Unreadable;
        }
    }

    /// <summary>The stream's bytes, or null when there are more than <paramref name="limit"/>
    /// (the stream is read up to the bound, whatever length it claims).</summary>
    private static byte[]? ReadAtMost(Stream stream, long limit)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > limit)
            {
                return null;
            }
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Moves a file that could not be used out of the way as NAME.damaged (NAME.damaged.2 and so on
    /// when that is taken: an earlier copy is never overwritten), so defaults can be written in its place.
    /// Returns the new path, or null (logged, <see cref="CannotWrite"/> raised) when it cannot be moved.
    /// </summary>
    public string? SetAside(string path, string why)
    {
        ArgumentNullException.ThrowIfNull(path);
        for (var n = 1; n < 1000; n++)
        {
            var target = n == 1 ? path + ".damaged" : $"{path}.damaged.{n}";
            if (FileKinds.Of(target) != FileKind.Missing || Directory.Exists(target))
            {
                continue;
            }

            try
            {
                File.Move(path, target, overwrite: false);
                Log?.Invoke($"{Relative(path)} set aside as {Path.GetFileName(target)}: {why}");
                return target;
            }
            catch (Exception e) when (IsFileSystemError(e))
            {
                ReportUnwritable($"{Relative(path)} could not be set aside ({why}): {e.Message}");
                return null;
            }
        }

        ReportUnwritable($"{Relative(path)} could not be set aside: too many damaged copies");
        return null;
    }

    /// <summary>Logs a failure to keep the user's data and raises <see cref="CannotWrite"/> the first time.</summary>
    public void ReportUnwritable(string message)
    {
        Log?.Invoke(message);
        if (Unwritable)
        {
            return;
        }

        Unwritable = true;
        CannotWrite?.Invoke();
    }

    public void WriteAllTextAtomic(string path, string text) => WriteAtomic(path, Utf8.GetBytes(text));

    public void WriteAtomic(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        WriteAtomic(path, stream => stream.Write(bytes));
        Written?.Invoke(Relative(path), "replace", bytes);
    }

    /// <summary>An atomic whole-file write that never throws: false (logged, reported) when it failed.</summary>
    public bool TryWriteAtomic(string path, byte[] bytes)
    {
        try
        {
            WriteAtomic(path, bytes);
            return true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            ReportUnwritable($"{Relative(path)} could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes through <paramref name="write"/> into a temporary file and renames it over <paramref name="path"/>.
    /// If <paramref name="write"/> throws, the old file is left as it was and the error reaches the caller.</summary>
    public static void WriteAtomic(string path, Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        var temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}{TemporarySuffix}");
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
            DeleteQuietly(temp);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // A temporary file that cannot be removed now is removed at the next start.
        }
    }

    /// <summary>
    /// Appends one whole line (text plus a line feed) in append mode and flushes it to disk. When the
    /// write fails part-way (a full disk) the file is cut back to its old length and the error reaches the caller.
    /// </summary>
    public void AppendLine(string path, string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        AppendWhole(path, bytes, AppendChunk ?? WriteChunk);
        Written?.Invoke(Relative(path), "append", bytes);
    }

    /// <summary>Appends <paramref name="bytes"/> in append mode, flushed; cut back to the old length when it fails.</summary>
    internal static void AppendWhole(string path, byte[] bytes, Func<SafeFileHandle, ReadOnlyMemory<byte>, int>? chunk = null)
    {
        using var handle = OpenForAppend(path);
        var before = RandomAccess.GetLength(handle);
        try
        {
            WriteAll(handle, bytes, chunk ?? WriteChunk);
            RandomAccess.FlushToDisk(handle);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            RandomAccess.SetLength(handle, before);
            throw;
        }
    }

    /// <summary>An append that never throws: false (logged, reported) when it failed.</summary>
    public bool TryAppendLine(string path, string line)
    {
        try
        {
            AppendLine(path, line);
            return true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            ReportUnwritable($"{Relative(path)} could not be appended to: {e.Message}");
            return false;
        }
    }

    private static SafeFileHandle OpenForAppend(string path)
    {
        if (FileKinds.Of(path) is FileKind.Directory or FileKind.Other)
        {
            throw new IOException($"{path} is not a regular file");
        }

        if (!OperatingSystem.IsLinux())
        {
            return File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }

        var flags = NativeMethods.OpenWriteOnly | NativeMethods.OpenCreate | NativeMethods.OpenAppend | NativeMethods.OpenCloseOnExec;
        var fd = NativeMethods.open(NativeMethods.CPath(path), flags, NativeMethods.ModeReadWriteOwnerReadOthers);
        if (fd < 0)
        {
            throw SystemError($"cannot open {path} for appending");
        }

        return new SafeFileHandle(fd, ownsHandle: true);
    }

    private static void WriteAll(SafeFileHandle handle, ReadOnlyMemory<byte> bytes, Func<SafeFileHandle, ReadOnlyMemory<byte>, int> chunk)
    {
        while (!bytes.IsEmpty)
        {
            bytes = bytes[chunk(handle, bytes)..];
        }
    }

    /// <summary>One write of the system call: what it wrote, or an error. In append mode each write
    /// goes to the end of the file as it is at that moment.</summary>
    private static int WriteChunk(SafeFileHandle handle, ReadOnlyMemory<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            RandomAccess.Write(handle, bytes.Span, RandomAccess.GetLength(handle));
            return bytes.Length;
        }

        var written = NativeMethods.write((int)handle.DangerousGetHandle(), ref System.Runtime.InteropServices.MemoryMarshal.GetReference(bytes.Span), bytes.Length);
        if (written < 0)
        {
            throw SystemError("write failed");
        }

        return (int)written;
    }

    private static Exception SystemError(string what)
    {
        const int PermissionDenied = 13;
        var errno = System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
        var message = $"{what}: {System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(errno)}";
        return errno == PermissionDenied ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    /// <summary>Copies a file (used for backups); the copy is written atomically.</summary>
    public void CopyAtomic(string from, string to) => WriteAtomic(to, File.ReadAllBytes(from));

    /// <summary>
    /// Removes the temporary files that an interrupted atomic write left in <paramref name="folder"/>
    /// (only names this class makes). Call it once at start, while holding the data folder.
    /// </summary>
    public void RemoveStaleTemporaries(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }

            foreach (var path in Directory.EnumerateFiles(folder, "." + "*" + TemporarySuffix))
            {
                if (TemporaryName().IsMatch(Path.GetFileName(path)))
                {
                    DeleteQuietly(path);
                    Log?.Invoke($"removed {Relative(path)}, left by an interrupted write");
                }
            }
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log?.Invoke($"temporary files of {folder} not checked: {e.Message}");
        }
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryName();

    public string Relative(string path)
    {
        var full = Path.GetFullPath(path);
        return full.StartsWith(PersistentDataPath + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full[(PersistentDataPath.Length + 1)..].Replace('\\', '/')
            : full;
    }
}
