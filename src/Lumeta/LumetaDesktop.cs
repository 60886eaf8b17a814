using System.Diagnostics.CodeAnalysis;
using Lumeta.Platform.Desktop;
using Lumeta.Platform.Localization;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.Storage;

namespace Lumeta;

/// <summary>How the app presents itself to the desktop: its launcher, its icon, its reminders.</summary>
public static class LumetaDesktop
{
    public static readonly DesktopApp App = new(
        "lumeta-sports",
        DesktopHost.Title,
        "Home workouts coached aloud: push-ups, dumbbells and plank, with a calendar of what you did",
        "Sports;Education;",
        "workout;fitness;exercise;training;push-up;plank;dumbbell;",
        [
            new(16, "icon_16.png"), new(24, "icon_24.png"), new(32, "icon_small.png"), new(48, "icon_48.png"),
            new(64, "icon_64.png"), new(128, "icon_large.png"), new(256, "icon_256.png"),
        ])
    {
        // The window system knows the window by its title, which is the app's name.
        WindowClass = DesktopHost.Title,
    };

    public static string IconsFolder(string? assetsDir = null) => Path.Combine(AssetLocator.FindRoot(assetsDir), "icons");

    /// <summary>The launcher, with the app's kind in the menu's languages taken from the text table.</summary>
    public static DesktopEntry Entry() =>
        new(App with { GenericNames = GenericNames(Path.Combine(AssetLocator.FindRoot(), "localization", "Localize_211008.tsv")) }, DesktopEntry.DataHome(), IconsFolder());

    /// <summary>The title hub's subtitle ("Your home workout coach") per locale, keyed as a desktop entry keys them; none when the table cannot be read.</summary>
    internal static IReadOnlyList<(string Locale, string Text)> GenericNames(string table)
    {
        string text;
        try
        {
            text = File.ReadAllText(table);
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return [];
        }

        var rows = TsvTable.Parse(text, unescape: true);
        var row = rows.Rows.FirstOrDefault(r => r[0] == "Title_03");
        (string Column, string Locale)[] columns = [("en", ""), ("ja", "ja"), ("zh-CN", "zh_CN"), ("zh-hant", "zh_TW")];
        return row is null
            ? []
            : [.. columns.Select(c => (c.Locale, Cell: rows.ColumnOf(c.Column) is var i and >= 0 ? row[i] : "")).Where(c => c.Cell.Length > 0)];
    }

    /// <summary>
    /// The command that starts this build of the app again: the program itself (a published build,
    /// or the launcher beside a built one that `dotnet run` uses); when the app runs as
    /// `dotnet lumeta.dll` and no launcher lies beside it, that same runtime with the same file.
    /// A natively compiled build has no assembly file (its location is empty): the program itself.
    /// </summary>
    [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "An empty location is the natively compiled program, which Command starts as it stands.")]
    public static IReadOnlyList<string> CurrentCommand() =>
        Command(Environment.ProcessPath, typeof(LumetaDesktop).Assembly.Location, File.Exists);

    internal static IReadOnlyList<string> Command(string? processPath, string assemblyPath, Func<string, bool> exists)
    {
        var program = processPath ?? throw new InvalidOperationException("the path of this program is not known");
        if (!Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase) || assemblyPath.Length == 0)
        {
            return [program];
        }

        var launcher = Path.ChangeExtension(assemblyPath, OperatingSystem.IsWindows() ? ".exe" : null);
        return exists(launcher) ? [launcher] : [program, assemblyPath];
    }
}
