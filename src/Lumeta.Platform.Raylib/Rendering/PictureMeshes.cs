using System.Numerics;
using Lumeta.Platform.UI.Pictures;
using Raylib_cs;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// The tessellated triangles of each picture at the size it is drawn. A picture keeps its mesh while
/// its size and primitives stay the same; its colour tints the mesh as it is drawn, so a colour
/// change costs nothing. A picture that is being resized is drawn by scaling its last mesh until
/// its size has held for a few draws, then tessellated anew at that size. Beyond a number of
/// pictures, those not drawn lately are forgotten. A mesh stays in the graphics memory only until
/// it is drawn into a picture page.
/// </summary>
internal sealed class PictureMeshes : IDisposable
{
    /// <summary>Draws at one new size before the picture is tessellated at it.</summary>
    private const int SettleDraws = 3;

    /// <summary>Pictures kept before those not drawn lately are freed.</summary>
    private const int Limit = 64;

    /// <summary>Frames without a draw after which a picture counts as not drawn lately (an
    /// animation's frames come round again well within it, so they are never made twice).</summary>
    private const int Unused = 600;

    private readonly Dictionary<Picture, Entry> entries = [];
    private readonly Tessellation scratch = new();
    private long frame;

    /// <summary>The cached drawing of a picture, made fit to be drawn at a size.</summary>
    public Entry Get(Picture picture, Vector2 size)
    {
        if (!entries.TryGetValue(picture, out var entry))
        {
            ForgetUnused();
            entry = new Entry();
            entries[picture] = entry;
            Build(entry, picture, size);
        }
        else if (entry.Primitives != picture.Primitives.Count)
        {
            Build(entry, picture, size);
        }
        else if (!Near(size, entry.Size) && Settled(entry, size))
        {
            Build(entry, picture, size);
        }

        entry.LastFrame = frame;
        return entry;
    }

    /// <summary>
    /// The entry's mesh in the graphics memory, to draw it into a page: one freed after it was drawn
    /// into a box (the page keeps the picture composed) is tessellated again at the size it was made for.
    /// </summary>
    public ShapeMesh Loaded(Entry entry)
    {
        var mesh = entry.Mesh!;
        if (!mesh.Loaded)
        {
            PictureTessellator.Build(entry.Source!, entry.Size, scratch);
            mesh.Reload(scratch);
        }

        return mesh;
    }

    /// <summary>Forgets every box on a page that is being cleared.</summary>
    public void LeavePage(PicturePage page)
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Page == page)
            {
                entry.LeavePage();
            }
        }
    }

    /// <summary>Counts a frame.</summary>
    public void EndFrame() => frame++;

    /// <summary>
    /// Frees the meshes of pictures not drawn in the last frames once there are many. It runs only
    /// when a picture is first drawn, a frame that makes a mesh anyway, so steady frames never
    /// free (freeing a mesh calls into raylib, which the first time allocates).
    /// </summary>
    private void ForgetUnused()
    {
        if (entries.Count < Limit)
        {
            return;
        }

        // A dictionary allows removing entries while it is walked.
        foreach (var (picture, entry) in entries)
        {
            if (frame - entry.LastFrame > Unused)
            {
                entry.Dispose();
                entries.Remove(picture);
            }
        }
    }

    private static bool Settled(Entry entry, Vector2 size)
    {
        if (!Near(size, entry.Pending))
        {
            (entry.Pending, entry.PendingDraws) = (size, 0);
        }

        return ++entry.PendingDraws >= SettleDraws;
    }

    /// <summary>Sizes a layout's rounding tells apart (a turning picture's box wavers by 1e-5 px) count as one.</summary>
    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f;

    private void Build(Entry entry, Picture picture, Vector2 size)
    {
        entry.Dispose();
        PictureTessellator.Build(picture, size, scratch);
        entry.Mesh = ShapeMesh.Upload(scratch);
        (entry.Source, entry.Size, entry.Primitives, entry.Pending, entry.PendingDraws) = (picture, size, picture.Primitives.Count, size, 0);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Dispose();
        }

        entries.Clear();
    }

    /// <summary>A picture's mesh at the size it was built for, and the box of a picture page it is drawn into.</summary>
    public sealed class Entry : IDisposable
    {
        public ShapeMesh? Mesh { get; set; }

        /// <summary>The picture the mesh was tessellated from.</summary>
        public Picture? Source { get; set; }

        public Vector2 Size { get; set; }

        public int Primitives { get; set; }

        public Vector2 Pending { get; set; }

        public int PendingDraws { get; set; }

        public long LastFrame { get; set; }

        /// <summary>The page the mesh was drawn into at its size, or null when it has yet to be.</summary>
        public PicturePage? Page { get; private set; }

        public Rectangle Box { get; private set; }

        private bool ownsPage;

        /// <summary>The scale that takes the mesh from the size it was built at to a size.</summary>
        public Vector2 ScaleTo(Vector2 size) => size / Size;

        public void PutOn(PicturePage page, Rectangle box, bool owned)
        {
            LeavePage();
            (Page, Box, ownsPage) = (page, box, owned);
        }

        /// <summary>Forgets the box (a page of its own is freed).</summary>
        public void LeavePage()
        {
            if (ownsPage)
            {
                Page?.Dispose();
            }

            (Page, ownsPage) = (null, false);
        }

        /// <summary>Frees the mesh and the box (a rebuilt picture makes both anew).</summary>
        public void Dispose()
        {
            Mesh?.Dispose();
            Mesh = null;
            LeavePage();
        }
    }
}
