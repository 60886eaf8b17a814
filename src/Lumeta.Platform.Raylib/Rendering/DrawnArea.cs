using Lumeta.Platform.UI;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>Boxes of window pixels that something was drawn into; an empty box has no width or no height.</summary>
internal static class DrawnArea
{
    public static bool IsEmpty(UiRect r) => r.Width <= 0 || r.Height <= 0;

    public static UiRect Union(UiRect a, UiRect b)
    {
        if (IsEmpty(b))
        {
            return a;
        }

        if (IsEmpty(a))
        {
            return b;
        }

        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new UiRect(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    public static bool Overlaps(UiRect a, UiRect b) =>
        !IsEmpty(a) && !IsEmpty(b) && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// The whole pixels a box touches, a pixel wider on every side (a quad's filtering may reach
    /// into the pixel beside its edge), cut to a frame of the given size.
    /// </summary>
    public static UiRect Pixels(UiRect r, int width, int height)
    {
        if (IsEmpty(r))
        {
            return default;
        }

        var x0 = Math.Clamp(MathF.Floor(r.X) - 1, 0, width);
        var y0 = Math.Clamp(MathF.Floor(r.Y) - 1, 0, height);
        var x1 = Math.Clamp(MathF.Ceiling(r.X + r.Width) + 1, 0, width);
        var y1 = Math.Clamp(MathF.Ceiling(r.Y + r.Height) + 1, 0, height);
        return new UiRect(x0, y0, x1 - x0, y1 - y0);
    }
}
