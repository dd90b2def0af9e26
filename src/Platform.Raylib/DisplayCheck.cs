namespace Quillot.Platform.Raylib;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes the whole process when its window system
/// cannot start, so this is asked before Raylib is touched. On Linux the window goes through X11
/// (XWayland on a Wayland desktop), so DISPLAY must name a display that really answers.
/// </summary>
public static class DisplayCheck
{
    public static bool HasDisplay() => Problem() is null;

    /// <summary>Why no window can be opened, or null when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set";
        try
        {
            nint connection = X11.XOpenDisplay(0);
            if (connection == 0)
                return $"the display {display} cannot be opened";
            X11.XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }
}
