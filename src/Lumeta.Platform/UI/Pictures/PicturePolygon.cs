using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>A filled simple polygon (convex or not); <see cref="Triangles"/> gives it as triangles.</summary>
public sealed record PicturePolygon(IReadOnlyList<Vector2> Points, ColorF Color) : PicturePrimitive(Color)
{
    private int[]? triangles;

    /// <summary>Indices into <see cref="Points"/>, three per triangle, counter-clockwise.</summary>
    public IReadOnlyList<int> Triangles => triangles ??= Triangulation.EarClip(Points);
}
