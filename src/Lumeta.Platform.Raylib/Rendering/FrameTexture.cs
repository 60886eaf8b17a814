/*
 * Makes the colour-only render textures that the kept frame and the picture pages draw into. Load
 * tries direct GL calls first and turns to raylib's own loader when the library or an entry point
 * is missing, or when the framebuffer comes out incomplete. Both ways return a RenderTexture2D
 * that the caller owns and frees with UnloadRenderTexture. A GL context must be current, so the
 * window has to be open before the first call.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// A render texture without a depth buffer (2D drawing never tests depth), its texels uploaded
/// blue first as the window's own buffer stores them, read texel for texel unless its user sets a
/// filter. Where the GL library cannot be reached directly, raylib's own render texture serves.
/// </summary>
internal static partial class FrameTexture
{
    private const string Gl = "libGL.so.1";
    private const int Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int ClampToEdge = 0x812F;

    public static RenderTexture2D Load(int width, int height)
    {
        try
        {
            return LoadBlueFirst(width, height);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // This texture may carry a depth buffer, which 2D callers can ignore.
            return Raylib_cs.Raylib.LoadRenderTexture(width, height);
        }
    }

    private static RenderTexture2D LoadBlueFirst(int width, int height)
    {
        uint texture = 0;
        GenTextures(1, ref texture);
        BindTexture(Texture2D, texture);
        // The null pointer reserves storage without uploading, so the texels are undefined until
        // the caller clears or covers them.
        TexImage2D(Texture2D, 0, Rgba8, width, height, 0, Bgra, UnsignedByte, IntPtr.Zero);
        // GL's default minifying filter expects mipmaps; with level 0 alone the texture would be
        // incomplete and could not be sampled.
        TexParameteri(Texture2D, MinFilter, Nearest);
        TexParameteri(Texture2D, MagFilter, Nearest);
        TexParameteri(Texture2D, WrapS, ClampToEdge);
        TexParameteri(Texture2D, WrapT, ClampToEdge);
        BindTexture(Texture2D, 0);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            // Both objects are freed before falling back, since the caller only learns of the
            // texture returned.
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return Raylib_cs.Raylib.LoadRenderTexture(width, height);
        }

        // Mipmaps is 1 because only level 0 was allocated.
        var colour = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = framebuffer, Texture = colour };
    }

    /// <summary>
    /// The ref points at a single uint, so n must stay 1.
    /// </summary>
    [LibraryImport(Gl, EntryPoint = "glGenTextures")]
    private static partial void GenTextures(int n, ref uint textures);

    [LibraryImport(Gl, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport(Gl, EntryPoint = "glTexImage2D")]
    private static partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, IntPtr pixels);

    [LibraryImport(Gl, EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(int target, int name, int value);
}
