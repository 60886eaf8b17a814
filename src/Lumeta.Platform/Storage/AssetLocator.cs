namespace Lumeta.Platform.Storage;

/// <summary>Finds the assets folder: the one given, else "assets" beside the program, else the nearest "assets" above it.</summary>
public static class AssetLocator
{
    public static string FindRoot(string? given = null)
    {
        if (!string.IsNullOrEmpty(given))
        {
            return Path.GetFullPath(given);
        }

        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "localization")))
            {
                return candidate;
            }

            dir = dir.Parent;
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
