using System.Runtime.InteropServices;
using static Lumeta.Platform.Raylib.X11Native;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The window's events as the X server sends them, on a connection of its own, so the frame
/// loop can sleep until something happens instead of running frames that change nothing. Every
/// client may ask for a window's key, pointer-motion, exposure and structure events beside its
/// own connection; button presses belong to one client only, so they come as the server's raw
/// button and key events (from the whole screen). The window is the one whose _NET_WM_PID is this
/// process. Work posted from another thread wakes the sleep through an event counter. Null where
/// there is no X display or the window is not found; the caller then sleeps a frame at a time.
/// </summary>
internal sealed unsafe partial class X11WindowEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string LibC = "libc";

    private const int Expose = 12;
    /// <summary>Key press and release, pointer enter, leave and motion, exposure, structure, focus and property changes.</summary>
    private const nint WindowEventMask =
        (1 << 0) | (1 << 1) | (1 << 4) | (1 << 5) | (1 << 6) | (1 << 15) | (1 << 17) | (1 << 21) | (1 << 22);

    private const short PollIn = 1;
    private const int EventFdNonBlocking = 0x800;
    private const int EventFdCloseOnExec = 0x80000;
    private const nuint Cardinal = 6;
    private const int SearchDepth = 3;

    private readonly nint display;
    private readonly int connection;
    private readonly int wake;
    private bool exposed;

    private X11WindowEvents(nint display, int wake)
    {
        this.display = display;
        this.wake = wake;
        connection = XConnectionNumber(display);
    }

    public static X11WindowEvents? TryOpen(Action<string> log)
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
            log($"the window wakes once a frame while idle: {e.Message}");
            return null;
        }
    }

    private static X11WindowEvents? Open(Action<string> log)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            return null;
        }

        // Another program's window may vanish while the tree is walked: its error must not end this process.
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var root = XDefaultRootWindow(display);
            var pid = XInternAtom(display, "_NET_WM_PID", onlyIfExists: true);
            var window = pid == 0 ? 0 : FindOwnWindow(display, root, pid, SearchDepth);
            var wake = window == 0 ? -1 : eventfd(0, EventFdNonBlocking | EventFdCloseOnExec);
            if (wake < 0)
            {
                log("the window wakes once a frame while idle: its X window or an event counter was not found");
                XCloseDisplay(display);
                return null;
            }

            XSelectInput(display, window, WindowEventMask);
            // Without the input extension a click still comes as the window's own motion and key events.
            _ = SelectRawEvents(display, root, out _, RawKeyPress, RawButtonPress, RawButtonRelease);
            XSync(display, discard: false);
            return new X11WindowEvents(display, wake);
        }
        finally
        {
            XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    /// <summary>The first window below <paramref name="parent"/> (a window manager's frame may lie between) that names this process as its owner.</summary>
    private static nuint FindOwnWindow(nint display, nuint parent, nuint pidAtom, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (OwnerOf(display, children[i], pidAtom) == Environment.ProcessId)
                {
                    return children[i];
                }
            }

            for (var i = 0; depth > 1 && i < count; i++)
            {
                var found = FindOwnWindow(display, children[i], pidAtom, depth - 1);
                if (found != 0)
                {
                    return found;
                }
            }

            return 0;
        }
        finally
        {
            if (children != null)
            {
                _ = XFree(children);
            }
        }
    }

    private static long OwnerOf(nint display, nuint window, nuint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, deleteProperty: false, Cardinal,
                out _, out var format, out var items, out _, out var data) != 0 || data == null)
        {
            return -1;
        }

        var pid = format == 32 && items == 1 ? *(long*)data : -1;
        _ = XFree(data);
        return pid;
    }

    /// <summary>
    /// Sleeps until the window or the screen's buttons and keys send an event, work is posted
    /// (<see cref="Wake"/>), or the time has passed; returns at once when events are waiting.
    /// </summary>
    public void Wait(TimeSpan timeout)
    {
        if (XPending(display) == 0)
        {
            var fds = stackalloc PollFd[2];
            fds[0] = new PollFd { Fd = connection, Events = PollIn };
            fds[1] = new PollFd { Fd = wake, Events = PollIn };
            _ = poll(fds, 2, (int)Math.Clamp(Math.Ceiling(timeout.TotalMilliseconds), 0, int.MaxValue));
        }

        long count;
        read(wake, &count, sizeof(long));
        Drain();
    }

    /// <summary>Ends a <see cref="Wait"/> early; safe from any thread.</summary>
    public void Wake()
    {
        long one = 1;
        write(wake, &one, sizeof(long));
    }

    /// <summary>True when the window has been uncovered (its picture lost) since the last call.</summary>
    public bool TakeExposed()
    {
        Drain();
        var was = exposed;
        exposed = false;
        return was;
    }

    private void Drain()
    {
        var ev = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            exposed |= *(int*)ev == Expose;
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        _ = close(wake);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [LibraryImport(X11)]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool deleteProperty, nuint requestedType, out nuint actualType, out int actualFormat,
        out nuint items, out nuint bytesAfter, out byte* data);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial void XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X11)]
    private static partial void XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(LibC)]
    private static partial int eventfd(uint initial, int flags);

    [LibraryImport(LibC)]
    private static partial int poll(PollFd* fds, nuint count, int timeout);

    [LibraryImport(LibC)]
    private static partial nint read(int fd, void* buffer, nuint count);

    [LibraryImport(LibC)]
    private static partial nint write(int fd, void* buffer, nuint count);

    [LibraryImport(LibC)]
    private static partial int close(int fd);
}
