using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// A texture that pictures are drawn into once, each in a box of its own, and drawn from as one
/// quad each while they do not change. Pictures from one page go into raylib's batch together.
/// The page holds colour already multiplied by coverage, as the renderer blends.
/// </summary>
internal sealed class PicturePage : IDisposable
{
    /// <summary>Room around each picture for its fading edges, in pixels.</summary>
    public const int Margin = 2;

    private const int One = 1;
    private const int Zero = 0;
    private const int FuncAdd = 0x8006;

    private readonly int width;
    private readonly int height;
    private RenderTexture2D target;
    private int x;
    private int y;
    private int shelf;

    public PicturePage(int width, int height) => (this.width, this.height) = (width, height);

    /// <summary>The box a mesh needs on a page, its margin included.</summary>
    public static (int Width, int Height) BoxFor(ShapeMesh mesh)
    {
        var size = mesh.Max - mesh.Min;
        return ((int)MathF.Ceiling(size.X) + (2 * Margin), (int)MathF.Ceiling(size.Y) + (2 * Margin));
    }

    /// <summary>Finds room for a box; false when the page is full for it.</summary>
    public bool TryPlace(int w, int h, out Rectangle box)
    {
        box = default;
        if (x + w > width)
        {
            (x, y, shelf) = (0, y + shelf, 0);
        }

        if (w > width || y + h > height)
        {
            return false;
        }

        box = new Rectangle(x, y, w, h);
        x += w;
        shelf = Math.Max(shelf, h);
        return true;
    }

    /// <summary>Forgets every box (the pictures in it are drawn anew when next needed).</summary>
    public void Reset()
    {
        // Quads already in the batch still read the old boxes.
        Rlgl.DrawRenderBatchActive();
        (x, y, shelf) = (0, 0, 0);
        ClearAll();
    }

    /// <summary>True while the page is the target being drawn into.</summary>
    public bool Composing => target.Id != 0 && GlState.DrawFramebuffer() == (int)target.Id;

    /// <summary>
    /// Makes the page the target being drawn into (its texture made when first needed), for
    /// <see cref="Render"/>; raylib's end of texture mode ends it. Call it with no clip and no turn in force.
    /// </summary>
    public void BeginComposing()
    {
        EnsureTexture();
        BeginTextureMode(target);
    }

    /// <summary>Draws a mesh into its box, cleared first, while the page is composing.</summary>
    public void Render(Rectangle box, ShapeMesh mesh, Material material, Vector2 scale)
    {
        Clear(box);
        mesh.Draw(material, new Vector2(box.X + Margin, box.Y + Margin) - mesh.Min, scale, Color.White);
    }

    /// <summary>
    /// Draws the box of a mesh with the mesh's origin (its picture's top left corner) at a point,
    /// scaled, with a tint (multiplied by its alpha).
    /// </summary>
    public void Draw(QuadClip quads, Rectangle box, ShapeMesh mesh, Vector2 at, Vector2 scale, Color tint)
    {
        at += mesh.Min * scale;
        // Render textures are stored upside down; a negative source height turns them back.
        var source = new Rectangle(box.X, height - box.Y - box.Height, box.Width, -box.Height);
        var dest = new Rectangle(at.X - (Margin * scale.X), at.Y - (Margin * scale.Y), box.Width * scale.X, box.Height * scale.Y);
        quads.Draw(target.Texture, source, dest, tint);
    }

    /// <summary>
    /// Makes a box transparent by drawing nothing over it in a mode that replaces what is there
    /// (a scissored clear is placed by the screen's height rather than the texture's in some
    /// raylib versions, and would leave an earlier picture in a reused box).
    /// </summary>
    private static void Clear(Rectangle box)
    {
        Rlgl.SetBlendFactors(One, Zero, FuncAdd);
        BeginBlendMode(BlendMode.Custom);
        DrawRectangleRec(box, new Color(0, 0, 0, 0));
        BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    private void EnsureTexture()
    {
        if (target.Id == 0)
        {
            // Stored as the kept frame is, without depth: the driver draws into both with the same pipelines.
            target = FrameTexture.Load(width, height);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            ClearAll();
        }
    }

    /// <summary>
    /// Empties the whole page: a quad drawn at a fraction of a pixel samples half a texel beyond
    /// its box, which must not show what an earlier picture (or a new texture's undefined texels)
    /// left there; boxes placed afterwards are cleared one by one as they are drawn.
    /// </summary>
    private void ClearAll()
    {
        if (target.Id == 0)
        {
            return;
        }

        BeginTextureMode(target);
        ClearBackground(new Color(0, 0, 0, 0));
        EndTextureMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            // The batch may still draw from this page.
            Rlgl.DrawRenderBatchActive();
            UnloadRenderTexture(target);
            target = default;
        }
    }
}
