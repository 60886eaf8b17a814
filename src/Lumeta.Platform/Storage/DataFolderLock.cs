namespace Lumeta.Platform.Storage;

/// <summary>
/// One app per data folder: an exclusive lock on "lumeta.lock" in the folder, held until the
/// process ends (the system drops it when the process dies, so a crash never leaves it behind).
/// Two processes writing one folder would splice records and undo each other's settings.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lumeta.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>True when the lock is held; false when the folder could not hold a lock file at all
    /// (a read-only folder: the app then runs without writing anything there).</summary>
    public bool Held => stream is not null;

    /// <summary>The lock of <paramref name="folder"/>, or null when another process holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(FileStore.Utf8.GetBytes($"{Environment.ProcessId}\n"));
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (IOException) when (IsHeldElsewhere(path))
        {
            return null;
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>A lock file that exists and is a regular file, yet cannot be opened exclusively, is held.</summary>
    private static bool IsHeldElsewhere(string path) => FileKinds.Of(path) == FileKind.Regular;

    public void Dispose() => stream?.Dispose();
}
