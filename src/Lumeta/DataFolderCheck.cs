using Lumeta.Platform.Storage;

namespace Lumeta;

/// <summary>What a data folder given on the command line must be: a folder, or a name where one can
/// be made; never the root of the file system, whose files are not the app's to keep.</summary>
public static class DataFolderCheck
{
    public static string? Problem(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (string.IsNullOrWhiteSpace(folder))
        {
            return "must name a folder";
        }

        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return $"'{folder}' is not a usable path: {e.Message}";
        }

        if (Path.GetPathRoot(full) is { } root && Path.TrimEndingDirectorySeparator(full) == Path.TrimEndingDirectorySeparator(root))
        {
            return "must not be the root of the file system";
        }

        return NearestExisting(full) is var (path, kind) && kind != FileKind.Directory
            ? $"'{folder}': {path} is not a folder"
            : null;
    }

    /// <summary>The path itself, or its nearest ancestor that exists, with its kind.</summary>
    private static (string Path, FileKind Kind)? NearestExisting(string full)
    {
        for (var p = full; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            var kind = FileKinds.Of(p);
            if (kind != FileKind.Missing)
            {
                return (p, kind);
            }
        }

        return null;
    }
}
