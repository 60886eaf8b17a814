using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// The draw list a kept frame shows and the box each of its commands drew into, so that the next
/// list can be compared with it command by command. Commands compare field by field, a picture
/// by reference and by its number of primitives (a picture is built once and not changed after it
/// is shown) and by the mesh it was drawn from (a resized picture is drawn scaled until it is
/// tessellated anew at its size). Nothing allocates once the arrays have grown to the lists' size.
/// </summary>
internal sealed class FrameDamage
{
    private DrawCommand[] kept = new DrawCommand[256];
    private int[] keptPrimitives = new int[256];
    private UiRect[] keptBounds = new UiRect[256];
    private UiRect[] bounds = new UiRect[256];
    private ShapeMesh?[] keptMeshes = new ShapeMesh?[256];
    private ShapeMesh?[] meshes = new ShapeMesh?[256];

    /// <summary>Commands in the kept list, or -1 when there is none.</summary>
    public int KeptCount { get; private set; } = -1;

    /// <summary>Where each command of the list being drawn draws (filled by the renderer).</summary>
    public UiRect[] Bounds => bounds;

    /// <summary>The mesh each picture command of the list being drawn is drawn from (filled by the renderer).</summary>
    public ShapeMesh?[] Meshes => meshes;

    /// <summary>Makes room for a list of this many commands.</summary>
    public void Grow(int count)
    {
        if (bounds.Length < count)
        {
            bounds = new UiRect[Math.Max(count, bounds.Length * 2)];
        }

        if (meshes.Length < count)
        {
            meshes = new ShapeMesh?[Math.Max(count, meshes.Length * 2)];
        }
    }

    /// <summary>True when the command at this place draws what the kept one there drew.</summary>
    public bool Same(int i, in DrawCommand c) =>
        i < KeptCount && c.Equals(kept[i]) && keptPrimitives[i] == PrimitivesOf(c.Picture) && keptMeshes[i] == meshes[i];

    public UiRect KeptBounds(int i) => keptBounds[i];

    /// <summary>Keeps the list just drawn, with <see cref="Bounds"/>, as the one the frame shows.</summary>
    public void Keep(IReadOnlyList<DrawCommand> list)
    {
        var n = list.Count;
        if (kept.Length < n)
        {
            kept = new DrawCommand[bounds.Length];
            keptPrimitives = new int[bounds.Length];
        }

        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            kept[i] = c;
            keptPrimitives[i] = PrimitivesOf(c.Picture);
        }

        // Pictures and texts of commands no longer drawn are not held on to.
        Array.Clear(kept, n, Math.Max(0, KeptCount - n));
        Array.Clear(keptMeshes);
        (bounds, keptBounds) = (keptBounds, bounds);
        (meshes, keptMeshes) = (keptMeshes, meshes);
        KeptCount = n;
        Grow(n);
    }

    private static int PrimitivesOf(Picture? picture) => picture?.Primitives.Count ?? -1;
}
