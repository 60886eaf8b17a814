namespace Lumeta.Platform.Raylib;

/// <summary>A saved frame: where it went, its size, its pixels and how many colours it shows (counted up to 256).</summary>
public sealed class FrameCapture(string path, int width, int height, int[] rgb)
{
    public const int ColourLimit = 256;

    private int? colours;

    public string Path { get; } = path;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Counted when first asked for: most captures never need it.</summary>
    public int Colours => colours ??= rgb.Distinct().Take(ColourLimit).Count();

    public bool IsSingleColour => Colours <= 1;

    /// <summary>The colour at a window pixel (origin top left) as 0xRRGGBB.</summary>
    public int Pixel(int x, int y) => rgb[(y * Width) + x];
}
