using Lumeta.Platform.Storage;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The window icon: the app's own icon picture from the assets folder ("icons/icon_256.png"),
/// the same one the desktop and the reminders show. Without the file the window keeps the
/// desktop's default icon.
/// </summary>
internal static class AppIcon
{
    public const string FILE = "icon_256.png";

    /// <summary>The size handed to the window system; a full 256 px icon is too large a property for some X servers, which then show none.</summary>
    private const int Size = 64;

    public static void Apply()
    {
        var path = Path.Combine(AssetLocator.FindRoot(), "icons", FILE);
        if (!File.Exists(path))
        {
            return;
        }

        var image = LoadImage(path);
        if (image.Width > 0)
        {
            ImageResize(ref image, Size, Size);
            SetWindowIcon(image);
        }

        UnloadImage(image);
    }
}
