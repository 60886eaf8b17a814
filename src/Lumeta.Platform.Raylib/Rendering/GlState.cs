using System.Runtime.InteropServices;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// What the GL context has bound, asked of the GL library itself: raylib binds framebuffers
/// behind its callers' backs (making, clearing or freeing a render texture). Where the GL library
/// cannot be reached directly, nothing counts as bound.
/// </summary>
internal static partial class GlState
{
    private const string Gl = "libGL.so.1";
    private const int DrawFramebufferBinding = 0x8CA6;
    private static bool unreachable;

    /// <summary>The framebuffer being drawn into (0 for the window), or -1 when it cannot be told.</summary>
    public static int DrawFramebuffer()
    {
        if (unreachable)
        {
            return -1;
        }

        try
        {
            var id = 0;
            GetIntegerv(DrawFramebufferBinding, ref id);
            return id;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unreachable = true;
            return -1;
        }
    }

    [LibraryImport(Gl, EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(int name, ref int value);
}
