using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>The area between two concentric circles.</summary>
public sealed record PictureRing(Vector2 Center, float InnerRadius, float OuterRadius, ColorF Color) : PicturePrimitive(Color);
