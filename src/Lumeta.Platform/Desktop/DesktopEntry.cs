using System.Text;
using Lumeta.Platform.Storage;

namespace Lumeta.Platform.Desktop;

/// <summary>
/// The app's launcher in the user's desktop menu: a desktop entry in
/// DATA_HOME/applications and the icon in each of its sizes in the hicolor theme
/// (DATA_HOME/icons/hicolor/NxN/apps), all named after the app's id. Installing writes each
/// file atomically, the icons first, so a menu never lists an entry whose icon is missing;
/// uninstalling removes those files and nothing else (folders stay, they may hold others' files).
/// </summary>
public sealed class DesktopEntry
{
    private readonly DesktopApp app;
    private readonly string iconsFolder;
    private readonly string themeFolder;

    /// <param name="dataHome">The user's data folder of the desktop (see <see cref="DataHome"/>).</param>
    /// <param name="iconsFolder">The folder that holds the app's icon files.</param>
    public DesktopEntry(DesktopApp app, string dataHome, string iconsFolder)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(dataHome);
        ArgumentNullException.ThrowIfNull(iconsFolder);
        this.app = app;
        this.iconsFolder = iconsFolder;
        EntryPath = Path.Combine(dataHome, "applications", app.Id + ".desktop");
        themeFolder = Path.Combine(dataHome, "icons", "hicolor");
        IconPaths = [.. app.Icons.Select(i => Path.Combine(themeFolder, $"{i.Size}x{i.Size}", "apps", app.Id + ".png"))];
    }

    public string EntryPath { get; }

    /// <summary>Where each of the app's icon sizes goes, in the order of <see cref="DesktopApp.Icons"/>.</summary>
    public IReadOnlyList<string> IconPaths { get; }

    /// <summary>Every file <see cref="Install"/> writes: the icons, then the entry.</summary>
    public IEnumerable<string> Files => IconPaths.Append(EntryPath);

    /// <summary>The entry and every icon are there, so the desktop can find the icon by the app's id.</summary>
    public bool IsInstalled => Files.All(f => FileKinds.Of(f) == FileKind.Regular);

    /// <summary>
    /// The folder desktops read launchers and icons of one user from: $XDG_DATA_HOME when it is an
    /// absolute path (a relative one is not valid and is passed over), else ~/.local/share.
    /// </summary>
    public static string DataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }

    /// <summary>The entry's text for a launcher that runs <paramref name="command"/> (the program first, then its arguments).</summary>
    public string Text(IReadOnlyList<string> command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var text = new StringBuilder();
        text.Append("[Desktop Entry]\n");
        text.Append("Type=Application\n");
        text.Append("Version=1.4\n");
        text.Append("Name=").Append(DesktopExec.Value(app.Name)).Append('\n');
        foreach (var (locale, name) in app.GenericNames)
        {
            text.Append(locale.Length == 0 ? "GenericName=" : $"GenericName[{locale}]=").Append(DesktopExec.Value(name)).Append('\n');
        }

        text.Append("Comment=").Append(DesktopExec.Value(app.Comment)).Append('\n');
        text.Append("Icon=").Append(app.Id).Append('\n');
        text.Append("TryExec=").Append(DesktopExec.Value(command[0])).Append('\n');
        text.Append("Exec=").Append(DesktopExec.Command(command)).Append('\n');
        text.Append("Terminal=false\n");
        text.Append("StartupNotify=true\n");
        if (app.WindowClass is { } windowClass)
        {
            text.Append("StartupWMClass=").Append(DesktopExec.Value(windowClass)).Append('\n');
        }

        text.Append("Categories=").Append(app.Categories).Append('\n');
        text.Append("Keywords=").Append(DesktopExec.Value(app.Keywords)).Append('\n');
        return text.ToString();
    }

    /// <summary>Writes the icons and the entry; returns the files written. File-system errors reach the caller.</summary>
    public IReadOnlyList<string> Install(IReadOnlyList<string> command)
    {
        var entry = FileStore.Utf8.GetBytes(Text(command));
        for (var i = 0; i < app.Icons.Count; i++)
        {
            var source = Path.Combine(iconsFolder, app.Icons[i].File);
            if (FileStore.TryReadBytes(source, FileStore.SettingsLimit, out var icon, out var error) != FileReadStatus.Read)
            {
                throw new IOException($"the icon {source} cannot be read: {error ?? "it is missing"}");
            }

            Write(IconPaths[i], icon);
        }

        Write(EntryPath, entry);
        MarkThemeChanged();
        return [.. Files];
    }

    /// <summary>Removes the entry, then the icons, where they are regular files; returns the files removed.</summary>
    public IReadOnlyList<string> Uninstall()
    {
        var removed = new List<string>();
        foreach (var path in IconPaths.Prepend(EntryPath))
        {
            if (FileKinds.Of(path) == FileKind.Regular)
            {
                File.Delete(path);
                removed.Add(path);
            }
        }

        MarkThemeChanged();
        return removed;
    }

    /// <summary>
    /// Gives the theme folder a new modification time: a desktop that keeps an icon cache trusts
    /// it only while it is newer than the folder, so it then looks at the icons themselves.
    /// </summary>
    private void MarkThemeChanged()
    {
        if (Directory.Exists(themeFolder))
        {
            Directory.SetLastWriteTimeUtc(themeFolder, DateTime.UtcNow);
        }
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        FileStore.WriteAtomic(path, stream => stream.Write(bytes));
    }
}
