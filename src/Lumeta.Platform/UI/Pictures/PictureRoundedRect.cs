namespace Lumeta.Platform.UI.Pictures;

/// <summary>A filled rectangle (corner at its minimum x and y) with rounded corners.</summary>
public sealed record PictureRoundedRect(UiRect Rect, float Radius, ColorF Color) : PicturePrimitive(Color);
