using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Triangles uploaded to the graphics memory and drawn with one call, moved and tinted as they are
/// drawn: a cached picture costs the same to draw however many shapes it has. The triangles may
/// leave the graphics memory while the mesh's box is still wanted, and be uploaded again.
/// </summary>
internal sealed unsafe class ShapeMesh : IDisposable
{
    private Mesh mesh;

    private ShapeMesh(Vector2 min, Vector2 max) => (Min, Max) = (min, max);

    /// <summary>The corners of the box round every vertex (a picture may draw outside its own box).</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public static ShapeMesh? Upload(Tessellation t)
    {
        if (t.VertexCount == 0)
        {
            return null;
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in t.Positions)
        {
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }

        var shape = new ShapeMesh(min, max);
        shape.Load(t);
        return shape;
    }

    /// <summary>True while the triangles are in the graphics memory.</summary>
    public bool Loaded => mesh.VaoId != 0;

    /// <summary>Uploads the triangles again after <see cref="Unload"/>, from the tessellation the mesh was made from, made anew.</summary>
    public void Reload(Tessellation t)
    {
        if (!Loaded && t.VertexCount > 0)
        {
            Load(t);
        }
    }

    private void Load(Tessellation t)
    {
        var mesh = new Mesh { VertexCount = t.VertexCount, TriangleCount = t.VertexCount / 3 };
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        for (var i = 0; i < t.VertexCount; i++)
        {
            var (p, c) = (t.Positions[i], t.Colors[i]);
            (mesh.Vertices[3 * i], mesh.Vertices[(3 * i) + 1], mesh.Vertices[(3 * i) + 2]) = (p.X, p.Y, 0);
            (mesh.Colors[4 * i], mesh.Colors[(4 * i) + 1], mesh.Colors[(4 * i) + 2], mesh.Colors[(4 * i) + 3]) = (c.R, c.G, c.B, c.A);
            (mesh.TexCoords[2 * i], mesh.TexCoords[(2 * i) + 1]) = (0, 0);
        }

        UploadMesh(ref mesh, false);
        // Drawing reads the uploaded buffers only: the copies in main memory can go.
        MemFree(mesh.Vertices);
        MemFree(mesh.Colors);
        MemFree(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Colors = null;
        mesh.TexCoords = null;
        this.mesh = mesh;
    }

    /// <summary>
    /// Draws the triangles moved by an offset, scaled about their origin and tinted, in order with
    /// what was drawn before (the pending batch is drawn first).
    /// </summary>
    public void Draw(Material material, Vector2 offset, Vector2 scale, Color tint)
    {
        Rlgl.DrawRenderBatchActive();
        material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        // raylib's matrices are laid out row by row, the transpose of System.Numerics'.
        var transform = Matrix4x4.CreateScale(scale.X, scale.Y, 1) * Matrix4x4.CreateTranslation(offset.X, offset.Y, 0);
        DrawMesh(mesh, material, Matrix4x4.Transpose(transform));
    }

    /// <summary>Frees the triangles' graphics memory; the box stays known.</summary>
    public void Unload()
    {
        if (mesh.VaoId != 0)
        {
            UnloadMesh(mesh);
            mesh = default;
        }
    }

    public void Dispose() => Unload();
}
