using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Holds the X11 screen saver and screen blanking off while the game asks for it, on a display
/// connection of its own. The screen-saver extension's suspend (libXss) stops the server's saver
/// and its power saving; a reset every half minute also counts as activity for desktop lockers
/// that watch the idle time themselves. Without libXss the resets alone remain. Both end when
/// the hold is released or the connection closes at exit.
/// </summary>
internal sealed partial class ScreenSaverHold : IDisposable
{
    private static readonly TimeSpan ResetEvery = TimeSpan.FromSeconds(30);

    private readonly Stopwatch sinceReset = new();
    private nint display;
    private bool suspended;
    private bool unavailable;

    public bool Holding => display != 0;

    public void Hold()
    {
        if (Holding || unavailable)
            return;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            Unavailable("only X11 desktops are supported");
            return;
        }
        try
        {
            display = X11.XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Unavailable("the X11 library (libX11.so.6) is not installed");
            return;
        }
        if (display == 0)
        {
            Unavailable("the display cannot be opened");
            return;
        }
        suspended = Suspend(true);
        if (!suspended)
            Log.Info("The screen saver extension (libXss.so.1) is missing; the screen saver is held off by resets only.");
        Reset();
    }

    /// <summary>Runs once a frame: a reset when one is due.</summary>
    public void Tick()
    {
        if (Holding && sinceReset.Elapsed >= ResetEvery)
            Reset();
    }

    public void Release()
    {
        if (!Holding)
            return;
        if (suspended)
            Suspend(false);
        X11.XCloseDisplay(display);
        display = 0;
        suspended = false;
        sinceReset.Reset();
    }

    public void Dispose() => Release();

    private void Reset()
    {
        XResetScreenSaver(display);
        X11.XFlush(display);
        sinceReset.Restart();
    }

    private bool Suspend(bool suspend)
    {
        try
        {
            XScreenSaverSuspend(display, suspend ? 1 : 0);
            X11.XFlush(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private void Unavailable(string why)
    {
        unavailable = true;
        Log.Info($"The screen may sleep while the game runs: {why}.");
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport("libXss.so.1")]
    private static partial void XScreenSaverSuspend(nint display, int suspend);
}
