using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>
/// One texture with the glyphs of a set of characters of one face at one pixel height. The
/// glyphs are rasterised by raylib and packed here in shelves, into a texture sized for them
/// (raylib's own atlas guesses its size and drops glyphs of large CJK sets).
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private const int Padding = 2;

    private readonly Dictionary<int, Placed> glyphs;
    private readonly Texture2D texture;

    private GlyphAtlas(Texture2D texture, Dictionary<int, Placed> glyphs)
    {
        this.texture = texture;
        this.glyphs = glyphs;
    }

    public static GlyphAtlas Build(OpenTypeFace face, int pixels, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = face.Bytes)
        fixed (int* cps = codepoints)
        {
            infos = LoadFontData(data, face.Bytes.Length, pixels, cps, codepoints.Length, FontType.Default);
        }

        if (infos is null)
        {
            return new GlyphAtlas(default, []);
        }

        try
        {
            return Pack(infos, codepoints.Length);
        }
        finally
        {
            UnloadFontData(infos, codepoints.Length);
        }
    }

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
    public void Draw(int codepoint, float x, float y, Color tint)
    {
        if (glyphs.TryGetValue(codepoint, out var g))
        {
            DrawTextureRec(texture, g.Source, new Vector2(x + g.OffsetX - Padding, y + g.OffsetY - Padding), tint);
        }
    }

    private static GlyphAtlas Pack(GlyphInfo* infos, int count)
    {
        var order = Enumerable.Range(0, count).OrderByDescending(i => infos[i].Image.Height).ToArray();
        var width = AtlasWidth(infos, count);
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = (infos[i].Image.Width + (2 * Padding), infos[i].Image.Height + (2 * Padding));
            if (x + w > width)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            places[i] = (x, y);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        return Upload(infos, count, places, width, Math.Max(1, y + shelf));
    }

    private static int AtlasWidth(GlyphInfo* infos, int count)
    {
        long area = 0;
        var widest = 0;
        for (var i = 0; i < count; i++)
        {
            var (w, h) = (infos[i].Image.Width + (2 * Padding), infos[i].Image.Height + (2 * Padding));
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }

        return Math.Max(widest, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, Math.Sqrt(area * 1.2))));
    }

    /// <summary>Copies the grey glyph images into a white texture whose alpha is the coverage.</summary>
    private static GlyphAtlas Upload(GlyphInfo* infos, int count, (int X, int Y)[] places, int width, int height)
    {
        var pixels = new byte[width * height * 2];
        var map = new Dictionary<int, Placed>(count);
        for (var p = 0; p < pixels.Length; p += 2)
        {
            pixels[p] = 255;
        }

        for (var i = 0; i < count; i++)
        {
            var info = infos[i];
            var (px, py) = places[i];
            var source = (byte*)info.Image.Data;
            for (var row = 0; source is not null && row < info.Image.Height; row++)
            {
                for (var col = 0; col < info.Image.Width; col++)
                {
                    pixels[((((py + Padding + row) * width) + px + Padding + col) * 2) + 1] = source[(row * info.Image.Width) + col];
                }
            }

            var rect = new Rectangle(px, py, info.Image.Width + (2 * Padding), info.Image.Height + (2 * Padding));
            map[info.Value] = new Placed(rect, info.OffsetX, info.OffsetY, info.Image.Width);
        }

        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            return new GlyphAtlas(texture, map);
        }
    }

    public void Dispose()
    {
        if (texture.Id != 0)
        {
            // The batch may still hold quads from this texture that it has not drawn yet.
            Rlgl.DrawRenderBatchActive();
            UnloadTexture(texture);
        }
    }

    private readonly record struct Placed(Rectangle Source, int OffsetX, int OffsetY, int Width);
}
