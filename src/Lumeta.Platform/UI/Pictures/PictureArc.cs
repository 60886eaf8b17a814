using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>
/// A thick circular arc centred on <see cref="Radius"/>, from <see cref="StartAngle"/> to
/// <see cref="EndAngle"/> in degrees, counter-clockwise from the positive x axis.
/// </summary>
public sealed record PictureArc(Vector2 Center, float Radius, float Thickness, float StartAngle, float EndAngle, ColorF Color) : PicturePrimitive(Color);
