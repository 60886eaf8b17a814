using System.Runtime.InteropServices;
using static Lumeta.Platform.Raylib.X11Native;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The left mouse button's presses and releases as the X server reports them, each one, in
/// order. raylib samples the button once a frame, so a click whose press and release fall
/// between two frames (a touchpad tap, a quick click) would be lost. This reads the server's raw
/// button events on a connection of its own, which every client may receive beside the window's
/// own. Positions come from the pointer itself: raw events carry none. Null where there is no X
/// display or no input extension; the caller then samples the button as before.
/// </summary>
internal sealed unsafe partial class X11ButtonEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int GenericEvent = 35;
    private const int LeftButton = 1;

    private readonly nint display;
    private readonly nuint root;
    private readonly int opcode;

    private X11ButtonEvents(nint display, nuint root, int opcode)
    {
        this.display = display;
        this.root = root;
        this.opcode = opcode;
    }

    public static X11ButtonEvents? TryOpen(Action<string> log)
    {
        if (!HasDisplay)
        {
            return null;
        }

        try
        {
            return Open(log);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"quick clicks are read once a frame: {e.Message}");
            return null;
        }
    }

    private static X11ButtonEvents? Open(Action<string> log)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            return null;
        }

        var root = XDefaultRootWindow(display);
        if (!SelectRawEvents(display, root, out var opcode, RawButtonPress, RawButtonRelease))
        {
            log("quick clicks are read once a frame: the X server has no input extension 2");
            XCloseDisplay(display);
            return null;
        }

        XFlush(display);
        return new X11ButtonEvents(display, root, opcode);
    }

    /// <summary>Queues every left-button event the server has sent since the last call, in order;
    /// a press only while the pointer is over the window (raw events come from the whole screen).</summary>
    public void Drain(ButtonQueue queue, bool pointerInside)
    {
        var ev = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (EventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || !XGetEventData(display, cookie))
            {
                continue;
            }

            var raw = (RawEvent*)cookie->Data;
            var press = cookie->EvType == RawButtonPress;
            if (raw->Detail == LeftButton && (press || cookie->EvType == RawButtonRelease) && (!press || pointerInside))
            {
                queue.Add(press);
            }

            XFreeEventData(display, cookie);
        }
    }

    /// <summary>True when a button event (a press, a release, the wheel) has come and not been drained yet.</summary>
    public bool Waiting() => XPending(display) > 0;

    /// <summary>The pointer's position on the screen (origin top left).</summary>
    public (int X, int Y) Pointer()
    {
        XQueryPointer(display, root, out _, out _, out var x, out var y, out _, out _, out _);
        return (x, y);
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryPointer(nint display, nuint window, out nuint rootReturn, out nuint childReturn, out int rootX, out int rootY, out int winX, out int winY, out uint mask);
}
