using System.Runtime.InteropServices;

namespace Lumeta.Platform.Raylib;

/// <summary>The parts of Xlib and of its input extension that the window's own X connections share.</summary>
internal static unsafe partial class X11Native
{
    public const int RawKeyPress = 13;
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;

    /// <summary>An XEvent is a union of 24 longs.</summary>
    public const int EventSize = 24 * sizeof(long);

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int AllMasterDevices = 1;

    /// <summary>True where an X display is named; the callers then open a connection of their own.</summary>
    public static bool HasDisplay => OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Asks for the server's raw events of these kinds from every master device, on the root
    /// window; they come whoever holds the pointer. False where the server has no input extension 2.2.
    /// </summary>
    public static bool SelectRawEvents(nint display, nuint root, out int opcode, params ReadOnlySpan<int> kinds)
    {
        int major = 2, minor = 2;
        if (!XQueryExtension(display, "XInputExtension", out opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
        {
            return false;
        }

        var bits = stackalloc byte[4];
        foreach (var kind in kinds)
        {
            bits[kind >> 3] |= (byte)(1 << (kind & 7));
        }

        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Mask = bits };
        return XISelectEvents(display, root, &mask, 1) == 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    public static partial void XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    public static partial void XFlush(nint display);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static partial void XNextEvent(nint display, byte* ev);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
