using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>The window icon, drawn at start-up: an orange dumbbell on a sage rounded square.</summary>
internal static class AppIcon
{
    private const int Size = 64;
    private const int Corner = 14;

    public static void Apply()
    {
        var image = GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        DrawBackground(ref image);
        DrawDumbbell(ref image);
        SetWindowIcon(image);
        UnloadImage(image);
    }

    private static void DrawBackground(ref Image image)
    {
        var sage = new Color(151, 199, 187, 255);
        ImageDrawRectangle(ref image, Corner, 0, Size - (2 * Corner), Size, sage);
        ImageDrawRectangle(ref image, 0, Corner, Size, Size - (2 * Corner), sage);
        foreach (var (x, y) in new[] { (Corner, Corner), (Size - Corner - 1, Corner), (Corner, Size - Corner - 1), (Size - Corner - 1, Size - Corner - 1) })
        {
            ImageDrawCircle(ref image, x, y, Corner, sage);
        }
    }

    private static void DrawDumbbell(ref Image image)
    {
        var orange = new Color(255, 117, 0, 255);
        var grey = new Color(48, 48, 48, 255);
        ImageDrawRectangle(ref image, 14, 29, 36, 6, grey);
        ImageDrawRectangle(ref image, 10, 18, 9, 28, orange);
        ImageDrawRectangle(ref image, 45, 18, 9, 28, orange);
        ImageDrawRectangle(ref image, 5, 23, 6, 18, orange);
        ImageDrawRectangle(ref image, 53, 23, 6, 18, orange);
    }
}
