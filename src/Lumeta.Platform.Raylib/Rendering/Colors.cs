using Lumeta.Platform.UI;
using Raylib_cs;

namespace Lumeta.Platform.Raylib.Rendering;

internal static class Colors
{
    public static Color Of(ColorF c)
    {
        var b = c.ToColor32();
        return new Color(b.R, b.G, b.B, b.A);
    }

    /// <summary>
    /// A colour with its channels multiplied by its alpha, as the renderer blends: shapes, glyphs
    /// and composed pictures then mix the same way, and a picture's page needs no other mode.
    /// </summary>
    public static Color Premultiplied(ColorF c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return Of(new ColorF(c.R * a, c.G * a, c.B * a, a));
    }
}
