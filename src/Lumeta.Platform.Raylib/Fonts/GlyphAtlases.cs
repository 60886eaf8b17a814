using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>
/// Glyphs rasterised at the pixel size they are drawn at, so text stays crisp at any window size,
/// packed into shared pages so that a screen's texts draw from one or two textures. A character is
/// rasterised the first time it is drawn at a face and size and written into a page in place; no
/// page is rebuilt. Beyond a few pages (resizing the window passes through many sizes) every page
/// is dropped between frames and glyphs are rasterised again as they are drawn.
/// </summary>
internal sealed unsafe class GlyphAtlases : IDisposable
{
    private const int MaxPages = 4;

    private readonly Dictionary<(string Face, int Pixels), GlyphAtlas> atlases = [];
    private readonly List<GlyphPage> pages = [];
    private readonly Dictionary<int, (int Page, Rectangle Box)> discs = [];
    // Large enough for the glyphs of the biggest counts, so adding one does not allocate.
    private byte[] texels = new byte[256 * 256 * 2];

    /// <summary>Changes whenever the pages are dropped (what was placed on them is gone).</summary>
    public int Generation { get; private set; }

    /// <summary>The first page, where flat shapes find the white block.</summary>
    public GlyphPage FirstPage
    {
        get
        {
            EnsurePage();
            return pages[0];
        }
    }

    /// <summary>The atlas of a face at a pixel height, holding all the given characters.</summary>
    public GlyphAtlas Get(OpenTypeFace face, int pixels, HashSet<int> codepoints)
    {
        var key = (face.Path, pixels);
        if (!atlases.TryGetValue(key, out var atlas))
        {
            atlas = new GlyphAtlas(pages);
            atlases[key] = atlas;
        }

        var missing = 0;
        foreach (var codepoint in codepoints)
        {
            missing += atlas.Has(codepoint) ? 0 : 1;
        }

        if (missing > 0)
        {
            Rasterise(atlas, face, pixels, codepoints, missing);
        }

        return atlas;
    }

    /// <summary>
    /// A white disc of a whole-pixel radius whose edge fades over a pixel, in a box of
    /// 2 × (radius + 1) pixels on a page; rounded rectangles are cut from it, so they draw from the
    /// texture their texts draw from.
    /// </summary>
    public (Texture2D Texture, Rectangle Box) Disc(int radius)
    {
        if (!discs.TryGetValue(radius, out var disc))
        {
            var size = 2 * (radius + 1);
            if (!TryPlace(size, size, out var page, out var left, out var top))
            {
                return (default, default);
            }

            disc = (page, new Rectangle(left, top, size, size));
            pages[page].Write(disc.Box, DiscTexels(radius, size));
            discs[radius] = disc;
        }

        return (pages[disc.Page].Texture, disc.Box);
    }

    /// <summary>Drops every page once there are too many; called between frames, when no text holds an atlas.</summary>
    public void EndFrame()
    {
        if (pages.Count > MaxPages)
        {
            Clear();
        }
    }

    private void Rasterise(GlyphAtlas atlas, OpenTypeFace face, int pixels, HashSet<int> codepoints, int missing)
    {
        var wanted = missing <= 256 ? stackalloc int[missing] : new int[missing];
        var n = 0;
        foreach (var codepoint in codepoints)
        {
            if (!atlas.Has(codepoint))
            {
                wanted[n++] = codepoint;
            }
        }

        GlyphInfo* infos;
        fixed (byte* data = face.Bytes)
        fixed (int* cps = wanted)
        {
            infos = LoadFontData(data, face.Bytes.Length, pixels, cps, n, FontType.Default);
        }

        if (infos is null)
        {
            return;
        }

        for (var i = 0; i < n; i++)
        {
            Place(atlas, infos[i]);
        }

        UnloadFontData(infos, n);
    }

    private void Place(GlyphAtlas atlas, GlyphInfo info)
    {
        var (w, h) = (info.Image.Width + (2 * GlyphAtlas.Padding), info.Image.Height + (2 * GlyphAtlas.Padding));
        if (info.Image.Width <= 0 || info.Image.Data is null || !TryPlace(w, h, out var page, out var left, out var top))
        {
            atlas.Add(info.Value, 0, default, info.OffsetX, info.OffsetY, 0);
            return;
        }

        var box = new Rectangle(left, top, w, h);
        pages[page].Write(box, Texels(info.Image, w, h));
        atlas.Add(info.Value, page, box, info.OffsetX, info.OffsetY, info.Image.Width);
    }

    private bool TryPlace(int w, int h, out int page, out int left, out int top)
    {
        EnsurePage();
        page = pages.Count - 1;
        if (pages[page].TryPlace(w, h, out left, out top))
        {
            return true;
        }

        pages.Add(GlyphPage.Create());
        page++;
        return pages[page].TryPlace(w, h, out left, out top);
    }

    /// <summary>Coverage of a disc centred in a square, from each texel centre's distance to the edge.</summary>
    private ReadOnlySpan<byte> DiscTexels(int radius, int size)
    {
        var span = Scratch(size * size * 2);
        var centre = size / 2f;
        for (var row = 0; row < size; row++)
        {
            for (var col = 0; col < size; col++)
            {
                var d = MathF.Sqrt(MathF.Pow(col + 0.5f - centre, 2) + MathF.Pow(row + 0.5f - centre, 2));
                var coverage = (byte)MathF.Round(255 * Math.Clamp(radius + 0.5f - d, 0, 1));
                span[((row * size) + col) * 2] = span[(((row * size) + col) * 2) + 1] = coverage;
            }
        }

        return span;
    }

    private Span<byte> Scratch(int bytes)
    {
        if (texels.Length < bytes)
        {
            texels = new byte[bytes];
        }

        var span = texels.AsSpan(0, bytes);
        span.Clear();
        return span;
    }

    /// <summary>A glyph's grey image as white texels with that coverage (premultiplied, as the renderer blends), inside a transparent border.</summary>
    private ReadOnlySpan<byte> Texels(Image image, int w, int h)
    {
        var span = Scratch(w * h * 2);
        var source = (byte*)image.Data;
        for (var row = 0; row < image.Height; row++)
        {
            for (var col = 0; col < image.Width; col++)
            {
                var at = (((row + GlyphAtlas.Padding) * w) + col + GlyphAtlas.Padding) * 2;
                span[at] = span[at + 1] = source[(row * image.Width) + col];
            }
        }

        return span;
    }

    private void EnsurePage()
    {
        if (pages.Count == 0)
        {
            pages.Add(GlyphPage.Create());
        }
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
        atlases.Clear();
        discs.Clear();
        Generation++;
    }
}
