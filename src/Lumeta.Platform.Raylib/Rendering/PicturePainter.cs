using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Draws vector pictures from their cached meshes, tinted by the command's colour, and the
/// toolkit's rounded rectangles, all with edges that fade over a pixel.
/// </summary>
internal sealed unsafe class PicturePainter : IDisposable
{
    private readonly PictureMeshes meshes = new();
    private readonly Tessellation scratch = new();
    private Material material;
    private PictureMeshes.Entry? prepared;

    public PictureMeshes Meshes => meshes;

    /// <summary>Draws a picture command, unrotated (the caller turns it).</summary>
    public void Draw(in DrawCommand c)
    {
        if (Visible(c, out var size) && meshes.Get(c.Picture!, size) is { Mesh: { } mesh } entry)
        {
            mesh.Draw(Material(), new Vector2(c.Rect.X, c.Rect.Y), entry.ScaleTo(size), Colors.Of(c.Color));
        }
    }

    /// <summary>
    /// Makes sure a half-transparent picture's layer shows it at its size and colour. It draws into
    /// the layer when it must, so call it outside any clip or turn; true when the clip was lifted
    /// (the caller sets it again).
    /// </summary>
    public bool PrepareLayer(in DrawCommand c)
    {
        prepared = null;
        if (!Visible(c, out var size) || meshes.Get(c.Picture!, size) is not { Mesh: { } mesh } entry)
        {
            return false;
        }

        prepared = entry;

        var tint = Colors.Of(c.Color);
        if (entry.Layer.IsFor(size, tint))
        {
            return false;
        }

        EndScissorMode();
        entry.Layer.Render(mesh, Material(), entry.ScaleTo(size), size, tint);
        return true;
    }

    /// <summary>Blends the layer <see cref="PrepareLayer"/> made for this command, unrotated.</summary>
    public void DrawLayer(in DrawCommand c)
    {
        prepared?.Layer.Draw(new Vector2(c.Rect.X, c.Rect.Y), c.Color.A);
        prepared = null;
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

    /// <summary>A filled rectangle in window pixels with corners of the given radius.</summary>
    public void RoundedRect(UiRect r, float radius, Color color)
    {
        if (radius <= 0 || r.Width <= 0 || r.Height <= 0)
        {
            DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);
            return;
        }

        scratch.Clear();
        scratch.RoundedRect(r.Min, r.Max, radius, color);
        Submit(scratch);
    }

    public void EndFrame() => meshes.EndFrame();

    /// <summary>Hands triangles to raylib's batch, vertex by vertex (for shapes drawn once).</summary>
    private static void Submit(Tessellation t)
    {
        Rlgl.CheckRenderBatchLimit(t.VertexCount);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < t.VertexCount; i++)
        {
            var (p, c) = (t.Positions[i], t.Colors[i]);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(p.X, p.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        meshes.Dispose();
        if (material.Maps is not null)
        {
            // The default material shares raylib's default shader and texture: only its maps are its own.
            MemFree(material.Maps);
            material = default;
        }
    }
}
