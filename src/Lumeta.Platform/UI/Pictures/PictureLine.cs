using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>A straight line with round ends.</summary>
public sealed record PictureLine(Vector2 From, Vector2 To, float Thickness, ColorF Color) : PicturePrimitive(Color);
