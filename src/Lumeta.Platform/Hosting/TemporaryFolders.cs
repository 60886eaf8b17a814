using System.Collections.Concurrent;

namespace Lumeta.Platform.Hosting;

/// <summary>
/// The temporary data folders hosts make. A host removes its own when it is disposed; any that a
/// host left behind (one never disposed, as in a quick test) are removed when the process ends,
/// so no run leaves them in the temporary folder.
/// </summary>
internal static class TemporaryFolders
{
    private static readonly ConcurrentDictionary<string, byte> Made = new(StringComparer.Ordinal);

    static TemporaryFolders() => AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();

    public static string Create()
    {
        var folder = Directory.CreateTempSubdirectory("lumeta-").FullName;
        Made[folder] = 0;
        return folder;
    }

    public static void Remove(string folder)
    {
        Made.TryRemove(folder, out _);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be removed (a file still open elsewhere) stays; the run itself is over.
        }
    }

    private static void RemoveAll()
    {
        foreach (var folder in Made.Keys)
        {
            Remove(folder);
        }
    }
}
