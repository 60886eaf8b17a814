using System.Numerics;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Draws vector pictures and the toolkit's rounded rectangles, all with edges that fade over a
/// pixel. A picture is tessellated and drawn into a box of a picture page once; each frame it is
/// one quad from that page, tinted by the command's colour. Its alpha applies to the picture as a
/// whole, since the page holds it composed. Pictures share pages that are strips added as they
/// are needed; a picture larger than a strip gets a page of its own.
/// </summary>
internal sealed unsafe class PicturePainter : IDisposable
{
    /// <summary>Shared pages are strips, added as pictures need them, so memory follows use.</summary>
    private const int StripWidth = 1024;

    private const int StripHeight = 512;

    /// <summary>Strips kept before all are cleared and pictures drawn into them anew.</summary>
    private const int MaxStrips = 4;

    /// <summary>Largest corner cut from a disc on the glyph pages, in pixels.</summary>
    private const int MaxDiscRadius = 128;

    private readonly GlyphAtlases atlases;
    private readonly PictureMeshes meshes = new();
    private readonly List<PicturePage> strips = [];
    private int current = -1;
    private bool batching;
    private PicturePage? composing;
    private readonly Tessellation scratch = new();
    private Material material;

    private readonly QuadClip quads;

    public PicturePainter(GlyphAtlases atlases, QuadClip quads) => (this.atlases, this.quads) = (atlases, quads);

    /// <summary>The kept frame being drawn into, left for a moment while a picture is drawn into its page.</summary>
    public KeptFrame? Frame { get; set; }

    /// <summary>
    /// Makes sure a picture command's picture is in a page at the size it is drawn, and returns its
    /// entry to draw it with (null when there is nothing to draw). It draws into the page when it
    /// must, so call it outside any turn (no scissor is in force between commands).
    /// </summary>
    public PictureMeshes.Entry? Prepare(in DrawCommand c) =>
        Visible(c, out var size) && meshes.Get(c.Picture!, size) is { Mesh: not null } entry ? Placed(entry) : null;

    /// <summary>
    /// An entry prepared earlier this frame, drawn into a page again when it lost its box since
    /// (pages are cleared when they are full); null stays null.
    /// </summary>
    public PictureMeshes.Entry? Ready(PictureMeshes.Entry? entry) => entry is null ? null : Placed(entry);

    private PictureMeshes.Entry Placed(PictureMeshes.Entry entry)
    {
        if (entry.Page is null)
        {
            // Making or freeing a page leaves raylib drawing into the window: leave the kept frame first.
            Frame?.Suspend();
            Place(entry);
            // The page holds the picture composed from now on: its triangles leave the graphics
            // memory, and are tessellated again only if the page forgets the box.
            var mesh = meshes.Loaded(entry);
            Compose(entry.Page!);
            entry.Page!.Render(entry.Box, mesh, Material(), Vector2.One);
            mesh.Unload();
            if (!batching)
            {
                EndComposing();
            }

            Frame?.Resume();
        }

        return entry;
    }

    /// <summary>
    /// Lets the pictures readied until <see cref="EndBatch"/> be drawn into a page one after another,
    /// the page staying the target in between. Nothing but pictures may be drawn until then.
    /// </summary>
    public void BeginBatch() => batching = true;

    /// <summary>Ends <see cref="BeginBatch"/>: the window is the target again.</summary>
    public void EndBatch()
    {
        batching = false;
        EndComposing();
    }

    /// <summary>Makes a page the target, unless it still is (making or freeing pages binds others).</summary>
    private void Compose(PicturePage page)
    {
        if (composing == page && page.Composing)
        {
            return;
        }

        EndComposing();
        page.BeginComposing();
        composing = page;
    }

    private void EndComposing()
    {
        if (composing is not null)
        {
            EndTextureMode();
            composing = null;
        }
    }

    /// <summary>Draws a picture with the entry <see cref="Prepare"/> gave for the command, unrotated (the caller turns it).</summary>
    public void Draw(in DrawCommand c, PictureMeshes.Entry? entry)
    {
        if (entry is { Page: { } page, Mesh: { } mesh })
        {
            var at = new Vector2(MathF.Round(c.Rect.X), MathF.Round(c.Rect.Y));
            page.Draw(quads, entry.Box, mesh, at, entry.ScaleTo(new Vector2(c.Rect.Width, c.Rect.Height)), Colors.Premultiplied(c.Color));
        }
    }

    private void Place(PictureMeshes.Entry entry)
    {
        var (w, h) = PicturePage.BoxFor(entry.Mesh!);
        if (w > StripWidth || h > StripHeight)
        {
            var own = new PicturePage(w, h);
            own.TryPlace(w, h, out var whole);
            entry.PutOn(own, whole, owned: true);
            return;
        }

        if (current < 0 || !strips[current].TryPlace(w, h, out var box))
        {
            NextStrip().TryPlace(w, h, out box);
        }

        entry.PutOn(strips[current], box, owned: false);
    }

    /// <summary>
    /// The next strip: an empty one, or once as many as are kept are full, the first one with all
    /// of them emptied. The others give back their textures until they are needed again, but stay
    /// made, so filling them again (a screen's pictures placed anew after the reset) makes nothing.
    /// </summary>
    private PicturePage NextStrip()
    {
        if (current + 1 < strips.Count)
        {
            return strips[++current];
        }

        if (strips.Count < MaxStrips)
        {
            strips.Add(new PicturePage(StripWidth, StripHeight));
            return strips[++current];
        }

        for (var i = 0; i < strips.Count; i++)
        {
            meshes.LeavePage(strips[i]);
            strips[i].Reset();
            if (i > 0)
            {
                strips[i].Dispose();
            }
        }

        current = 0;
        return strips[0];
    }

    private static bool Visible(in DrawCommand c, out Vector2 size)
    {
        size = new Vector2(c.Rect.Width, c.Rect.Height);
        return size.X > 0 && size.Y > 0 && c.Color.A > 0 && c.Picture is not null;
    }

    private Material Material()
    {
        if (material.Maps is null)
        {
            material = LoadMaterialDefault();
        }

        return material;
    }

    /// <summary>
    /// A filled rectangle in window pixels with corners of the given radius, its edges fading over
    /// a pixel. It is cut from a disc of its radius on the glyph pages, nine pieces, so it joins
    /// the texts around it in one draw; a corner too large for a page is tessellated instead.
    /// </summary>
    public void RoundedRect(UiRect r, float radius, Color color)
    {
        if (radius <= 0 || r.Width <= 0 || r.Height <= 0)
        {
            quads.Rect(r, color);
            return;
        }

        var half = MathF.Min(r.Width, r.Height) / 2;
        var whole = Math.Min((int)MathF.Round(MathF.Min(radius, half)), (int)half);
        var (texture, box) = whole is >= 1 and <= MaxDiscRadius ? atlases.Disc(whole) : default;
        if (texture.Id == 0)
        {
            using var scissor = quads.Scissor();
            if (quads.Measuring)
            {
                // The outline fades half a pixel beyond the rectangle.
                quads.Include(new Rectangle(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2));
            }
            else
            {
                Tessellated(r, radius, color);
            }

            return;
        }

        // The disc's box reaches a pixel beyond its radius: the corner pieces are that much larger.
        var corner = whole + 1f;
        var (x0, y0, x1, y1) = (r.X - 1, r.Y - 1, r.X + r.Width + 1, r.Y + r.Height + 1);
        Span<float> dx = [x0, x0 + corner, x1 - corner, x1];
        Span<float> dy = [y0, y0 + corner, y1 - corner, y1];
        Span<float> sx = [box.X, box.X + corner - 0.5f, box.X + corner + 0.5f, box.X + box.Width];
        Span<float> sy = [box.Y, box.Y + corner - 0.5f, box.Y + corner + 0.5f, box.Y + box.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var dest = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dest.Width > 0 && dest.Height > 0)
                {
                    var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                    quads.Draw(texture, source, dest, color);
                }
            }
        }
    }

    /// <summary>A rounded rectangle as fading quads in raylib's batch.</summary>
    private void Tessellated(UiRect r, float radius, Color color)
    {
        var n = scratch.RoundedOutline(r.Min, r.Max, radius);
        if (n < 4)
        {
            return;
        }

        var solid = scratch.Solid;
        var fade = scratch.Fade;
        BeginShapeQuads(6 * n);
        var clear = new Color(0, 0, 0, 0);
        var center = r.Center;
        // The fan from the centre two triangles at a time, each pair one quad.
        for (var i = 0; i < n; i += 2)
        {
            Vertex(center, color);
            Vertex(solid[(i + 2) % n], color);
            Vertex(solid[i + 1], color);
            Vertex(solid[i], color);
        }

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Vertex(solid[i], color);
            Vertex(solid[j], color);
            Vertex(fade[j], clear);
            Vertex(fade[i], clear);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void EndFrame() => meshes.EndFrame();

    /// <summary>Starts quads that sample the shapes texture's white, as raylib's own shapes do.</summary>
    private static void BeginShapeQuads(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        var texture = GetShapesTexture();
        var white = GetShapesTextureRectangle();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f((white.X + (white.Width / 2)) / texture.Width, (white.Y + (white.Height / 2)) / texture.Height);
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose()
    {
        meshes.Dispose();
        foreach (var strip in strips)
        {
            strip.Dispose();
        }

        strips.Clear();
        current = -1;
        if (material.Maps is not null)
        {
            // The default material shares raylib's default shader and texture: only its maps are its own.
            MemFree(material.Maps);
            material = default;
        }
    }
}
