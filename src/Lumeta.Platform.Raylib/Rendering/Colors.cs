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

    /// <summary>A picture primitive's colour multiplied by the image's tint.</summary>
    public static Color Tinted(ColorF color, ColorF tint) =>
        Of(new ColorF(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A));
}
