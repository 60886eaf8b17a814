namespace Lumeta.Platform.Desktop;

/// <summary>
/// What the desktop knows an app by: its launcher id (also the name of its icon in the icon
/// theme), its name and a line about it, its menu categories and search words (each list ends
/// with ";"), and the pictures of its icon in the theme's sizes, by file name in its icons folder.
/// </summary>
public sealed record DesktopApp(
    string Id,
    string Name,
    string Comment,
    string Categories,
    string Keywords,
    IReadOnlyList<DesktopIcon> Icons)
{
    /// <summary>The class of the app's window, so a dock shows the running window under the launcher's icon; null leaves it out.</summary>
    public string? WindowClass { get; init; }

    /// <summary>What kind of program it is, by the entry's locale ("" for the default, "ja", "zh_CN"…).</summary>
    public IReadOnlyList<(string Locale, string Text)> GenericNames { get; init; } = [];
}

/// <summary>One size of the app's icon and the PNG file that holds it.</summary>
public sealed record DesktopIcon(int Size, string File);
