/*
 * Adds two options to the root command and carries out whichever was given, without starting the
 * app. AddTo must run before parsing, since Run reads the same static option objects back from the
 * parse result. Run answers null when neither option is set, which tells the caller to go on to
 * the normal launch; otherwise it returns exit status 0, or 1 on failure.
 */
using System.CommandLine;
using Lumeta.Platform.Storage;

namespace Lumeta;

/// <summary>The two options that add the app to the desktop's menu and take it out again; each does only that and exits.</summary>
public static class DesktopEntryCommand
{
    private static readonly Option<bool> Install = new("--install-desktop-entry")
    {
        Description = "Add the app to the desktop's menu (a launcher and its icon under $XDG_DATA_HOME, default ~/.local/share) for this build, then exit",
    };

    private static readonly Option<bool> Uninstall = new("--uninstall-desktop-entry")
    {
        Description = "Remove the launcher and icons that --install-desktop-entry wrote, then exit",
    };

    public static void AddTo(RootCommand root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Options.Add(Install);
        root.Options.Add(Uninstall);
        // The check sits on the command because it compares two options. It lets Run treat the
        // choice as install or else uninstall, with no case for both.
        root.Validators.Add(r =>
        {
            if (r.GetValue(Install) && r.GetValue(Uninstall))
            {
                r.AddError("--install-desktop-entry and --uninstall-desktop-entry exclude each other");
            }
        });
    }

    /// <summary>Runs the option that was given and returns the exit status; null when neither was.</summary>
    public static int? Run(ParseResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var install = result.GetValue(Install);
        if (!install && !result.GetValue(Uninstall))
        {
            return null;
        }

        // Tested only after the null return above, so a normal launch on another system is not
        // stopped here.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            Console.Error.WriteLine("lumeta: desktop entries are for Linux and BSD desktops; on this system pin the program to the menu or dock yourself");
            return 1;
        }

        var entry = LumetaDesktop.Entry();
        try
        {
            var files = install ? entry.Install(LumetaDesktop.CurrentCommand()) : entry.Uninstall();
            var verb = install ? "wrote" : "removed";
            foreach (var f in files)
            {
                Console.WriteLine($"{verb} {f}");
            }

            // An empty list is not a failure: removing what was not there still ends with status
            // 0.
            if (files.Count == 0)
            {
                Console.WriteLine($"nothing to remove: no launcher at {entry.EntryPath}");
            }

            return 0;
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            Console.Error.WriteLine($"lumeta: the desktop entry could not be {(install ? "installed" : "removed")}: {e.Message}");
            return 1;
        }
    }
}
