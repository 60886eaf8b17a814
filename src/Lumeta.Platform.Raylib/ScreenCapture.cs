using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>Saves what has been drawn so far this frame as a PNG (call before the frame is shown).</summary>
internal static class ScreenCapture
{
    public static FrameCapture Save(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Shapes wait in raylib's batch until the frame ends; draw them before reading the pixels.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var rgb = Pixels(image);
            PngFile.Write(full, image.Width, image.Height, rgb);
            return new FrameCapture(full, image.Width, image.Height, rgb);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static unsafe int[] Pixels(Image image)
    {
        var pixels = LoadImageColors(image);
        try
        {
            var rgb = new int[image.Width * image.Height];
            for (var i = 0; i < rgb.Length; i++)
            {
                var c = pixels[i];
                rgb[i] = (c.R << 16) | (c.G << 8) | c.B;
            }

            return rgb;
        }
        finally
        {
            UnloadImageColors(pixels);
        }
    }
}
