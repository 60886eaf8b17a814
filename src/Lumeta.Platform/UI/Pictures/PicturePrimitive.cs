namespace Lumeta.Platform.UI.Pictures;

/// <summary>One shape of a picture, in the picture's own coordinates (origin bottom left, y up), with its colour.</summary>
public abstract record PicturePrimitive(ColorF Color);
