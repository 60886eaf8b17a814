using Lumeta.Platform.Raylib.Rendering;
using Raylib_cs;

namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>
/// The glyphs of one face at one pixel height that have been drawn so far, each placed on one of
/// the shared glyph pages.
/// </summary>
internal sealed class GlyphAtlas(IReadOnlyList<GlyphPage> pages)
{
    /// <summary>Transparent texels around each glyph, so filtering never reaches a neighbour.</summary>
    public const int Padding = 2;

    private readonly Dictionary<int, Placed> glyphs = new(64);

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    public void Add(int codepoint, int page, Rectangle source, int offsetX, int offsetY, int width) =>
        glyphs[codepoint] = new Placed(page, source, offsetX, offsetY, width);

    /// <summary>The glyph's ink from its pen position, in pixels (false for a glyph without ink, such as a space).</summary>
    public bool TryInk(int codepoint, out float left, out float right)
    {
        if (glyphs.TryGetValue(codepoint, out var g) && g.Width > 0)
        {
            (left, right) = (g.OffsetX, g.OffsetX + g.Width);
            return true;
        }

        (left, right) = (0, 0);
        return false;
    }

    /// <summary>Draws a glyph with its pen position at x and the top of its face's ascent at y.</summary>
    public void Draw(int codepoint, float x, float y, Color tint, QuadClip quads)
    {
        if (glyphs.TryGetValue(codepoint, out var g) && g.Width > 0)
        {
            var dest = new Rectangle(x + g.OffsetX - Padding, y + g.OffsetY - Padding, g.Source.Width, g.Source.Height);
            quads.Draw(pages[g.Page].Texture, g.Source, dest, tint);
        }
    }

    private readonly record struct Placed(int Page, Rectangle Source, int OffsetX, int OffsetY, int Width);
}
