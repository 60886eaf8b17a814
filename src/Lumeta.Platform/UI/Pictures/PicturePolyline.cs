using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>Connected thick segments with round joints; closed joins the last point to the first.</summary>
public sealed record PicturePolyline(IReadOnlyList<Vector2> Points, float Thickness, bool Closed, ColorF Color) : PicturePrimitive(Color);
