namespace Lumeta.Platform.Headless.Script;

/// <summary>A path a script names under the data folder; it can never reach outside that folder.</summary>
public static class DataPath
{
    public static string? Problem(string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        if (relative.Length == 0 || Path.IsPathRooted(relative) || relative.Split('/', '\\').Contains(".."))
        {
            return $"\"{relative}\" must be a path inside the data folder";
        }

        return null;
    }

    public static string Resolve(string dataDir, string relative) => Path.GetFullPath(Path.Combine(dataDir, relative));
}
