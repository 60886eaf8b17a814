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
    IReadOnlyList<DesktopIcon> Icons);

/// <summary>One size of the app's icon and the PNG file that holds it.</summary>
public sealed record DesktopIcon(int Size, string File);
