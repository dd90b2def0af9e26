using System.Runtime.InteropServices;

namespace Quillot.Platform.Raylib;

/// <summary>
/// The few Xlib calls every X11 helper needs: a display connection of its own and a flush. Each
/// helper declares the calls only it makes next to its own code.
/// </summary>
public static partial class X11
{
    /// <summary>A connection to the display DISPLAY names (name 0), or 0 when it does not answer.</summary>
    [LibraryImport("libX11.so.6")]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    public static partial int XFlush(nint display);
}
