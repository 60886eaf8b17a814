namespace Lumeta.Platform.Localization;

/// <summary>Reading the text tables of the assets folder.</summary>
internal static class AssetTables
{
    /// <summary>The table in a file; a file that is missing or cannot be read gives an empty table and a log line.</summary>
    public static TsvTable Read(string path, bool unescape, Action<string> log)
    {
        try
        {
            return TsvTable.Parse(File.ReadAllText(path), unescape);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"asset table {path} could not be read: {e.Message}");
            return TsvTable.Empty;
        }
    }

    /// <summary>A table or sound name that is a single file name (no folder part), so it stays inside the assets folder.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0 && name != "." && name != "..";
}
