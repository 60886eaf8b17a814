namespace Lumeta.Platform.Raylib;

/// <summary>A saved frame: where it went, its size and how many colours it shows (counted up to <see cref="ScreenCapture.ColourLimit"/>).</summary>
public sealed record FrameCapture(string Path, int Width, int Height, int Colours)
{
    public bool IsSingleColour => Colours <= 1;
}
