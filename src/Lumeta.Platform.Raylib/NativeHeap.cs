using System.Runtime.InteropServices;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// Gives the C heap's free pages back to the system. Loading a screen frees much more than it
/// keeps (the GL driver's shader compiles, glyph rasterising), and the C library returns freed
/// memory only from the very top of its heap, so those pages would stay resident. Only glibc
/// has the call; elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
