using System.Globalization;

namespace Lumeta.Platform.Raylib;

/// <summary>Window sizes for the two orientations, scaled down to fit the monitor.</summary>
public static class WindowShape
{
    public const int LongSide = 1280;
    public const int ShortSide = 720;

    /// <summary>Share of the monitor a reshaped window may take, leaving room for panels and borders.</summary>
    private const float MonitorShare = 0.9f;

    /// <summary>The window with its sides swapped, shrunk uniformly until it fits the monitor.</summary>
    public static (int Width, int Height) Turn(int width, int height, int monitorWidth, int monitorHeight) =>
        Shrink(height, width, monitorWidth, monitorHeight);

    /// <summary>The window size for a portrait or landscape request on a monitor of the given size
    /// (zero when unknown): 720 × 1280 or 1280 × 720, shrunk uniformly until it fits.</summary>
    public static (int Width, int Height) Fit(bool portrait, int monitorWidth, int monitorHeight)
    {
        var (w, h) = portrait ? (ShortSide, LongSide) : (LongSide, ShortSide);
        return Shrink(w, h, monitorWidth, monitorHeight);
    }

    private static (int Width, int Height) Shrink(int w, int h, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (w, h);
        }

        var scale = Math.Min(1f, Math.Min(monitorWidth * MonitorShare / w, monitorHeight * MonitorShare / h));
        return ((int)MathF.Round(w * scale), (int)MathF.Round(h * scale));
    }

    /// <summary>The smallest side a window may have (the window's own minimum) and the largest one asked for.</summary>
    public const int MinSide = 240;
    public const int MaxSide = 8192;

    /// <summary>A size written as "WIDTHxHEIGHT" ("1280x560"), each side from <see cref="MinSide"/> to <see cref="MaxSide"/>.</summary>
    public static bool TryParseSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text?.Split('x', 'X') ?? [];
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < MinSide or > MaxSide || h is < MinSide or > MaxSide)
        {
            return false;
        }

        size = (w, h);
        return true;
    }

    /// <summary>The desktop reports only upright portrait and landscape left: portrait when taller than wide.</summary>
    public static int OrientationOf(int width, int height) =>
        height > width ? Display.Orientation.Portrait : Display.Orientation.LandscapeLeft;
}
