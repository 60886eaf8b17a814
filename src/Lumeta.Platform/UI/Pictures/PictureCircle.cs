using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>A filled disc.</summary>
public sealed record PictureCircle(Vector2 Center, float Radius, ColorF Color) : PicturePrimitive(Color);
