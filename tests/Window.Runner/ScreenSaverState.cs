using Quillot.Platform.Raylib;
using System.Runtime.InteropServices;

namespace Quillot.Window;

/// <summary>
/// The X server's screen saver as any client sees it, on a connection of its own: whether it is
/// on, and its time-out, which a test shortens to see whether a running game holds it off. The
/// connection stays open while the time-out matters: an X server that loses its last client
/// starts afresh with its default settings.
/// </summary>
public sealed partial class ScreenSaverState : IDisposable
{
    private const int StateOn = 1;

    private nint display;

    private ScreenSaverState(nint display) => this.display = display;

    /// <summary>A connection to the display; null when the display or the screen saver extension (libXss) is missing.</summary>
    public static ScreenSaverState? Open()
    {
        try
        {
            var display = X11.XOpenDisplay(0);
            if (display == 0)
                return null;
            var state = new ScreenSaverState(display);
            if (XScreenSaverQueryExtension(display, out _, out _) != 0)
                return state;
            state.Dispose();
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the screen saver is on now.</summary>
    public bool IsOn()
    {
        var info = new Info();
        return XScreenSaverQueryInfo(display, XDefaultRootWindow(display), ref info) != 0 && info.State == StateOn;
    }

    /// <summary>Seconds of idleness before the screen saver starts.</summary>
    public int Timeout
    {
        get
        {
            XGetScreenSaver(display, out int timeout, out _, out _, out _);
            return timeout;
        }
        set
        {
            XGetScreenSaver(display, out _, out int interval, out int blanking, out int exposures);
            XSetScreenSaver(display, value, interval, blanking, exposures);
            X11.XFlush(display);
        }
    }

    public void Dispose()
    {
        if (display != 0)
            X11.XCloseDisplay(display);
        display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Info
    {
        public nuint Window;
        public int State;
        public int Kind;
        public nuint TilOrSince;
        public nuint Idle;
        public nuint EventMask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetScreenSaver(nint display, out int timeout, out int interval, out int blanking, out int exposures);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetScreenSaver(nint display, int timeout, int interval, int blanking, int exposures);

    [LibraryImport("libXss.so.1")]
    private static partial int XScreenSaverQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport("libXss.so.1")]
    private static partial int XScreenSaverQueryInfo(nint display, nuint drawable, ref Info info);
}
