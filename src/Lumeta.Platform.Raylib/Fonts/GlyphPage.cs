using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Fonts;

/// <summary>
/// One texture that glyphs of any face and size are packed into, shelf by shelf, as they are
/// first drawn. Its corner holds a small white block that flat shapes can be drawn from, so
/// texts and shapes share one texture and raylib draws them in one batch.
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    public const int Width = 1024;
    public const int Height = 512;

    /// <summary>The white block's inside, away from its edges so filtering sees only white.</summary>
    public static readonly Rectangle White = new(1, 1, 2, 2);

    private const int WhiteBlock = 4;

    private int x = WhiteBlock;
    private int y;
    private int shelf = WhiteBlock;

    private GlyphPage(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    /// <summary>An empty page (no colour, no coverage; premultiplied, as the renderer blends) but for the white block.</summary>
    public static GlyphPage Create()
    {
        var bytes = Width * Height * 2;
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            var pixels = new Span<byte>(data, bytes);
            pixels.Clear();
            for (var row = 0; row < WhiteBlock; row++)
            {
                pixels.Slice(row * Width * 2, WhiteBlock * 2).Fill(255);
            }

            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            return new GlyphPage(texture);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>Finds room for a box of the given size; false when the page is full for it.</summary>
    public bool TryPlace(int width, int height, out int left, out int top)
    {
        if (x + width > Width)
        {
            (x, y, shelf) = (0, y + shelf, 0);
        }

        (left, top) = (x, y);
        if (width > Width || y + height > Height)
        {
            return false;
        }

        x += width;
        shelf = Math.Max(shelf, height);
        return true;
    }

    /// <summary>Writes texels of two bytes each (grey and coverage, premultiplied) into a box of the page.</summary>
    public void Write(Rectangle box, ReadOnlySpan<byte> twoByteTexels)
    {
        fixed (byte* data = twoByteTexels)
        {
            UpdateTextureRec(Texture, box, data);
        }
    }

    public void Dispose()
    {
        if (Texture.Id != 0)
        {
            // The batch may still hold quads from this texture that it has not drawn yet.
            Rlgl.DrawRenderBatchActive();
            UnloadTexture(Texture);
        }
    }
}
