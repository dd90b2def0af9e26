using System.Numerics;
using System.Runtime.InteropServices;
using Quillot.Platform.Engine;
using Quillot.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace Quillot.Window.Runner;

/// <summary>
/// The left mouse button pressed over a point of the game's screen through the X server's test
/// extension, so the click travels the real mouse path. Where the point is shown is worked out here
/// from the window's size, apart from the backend's own arithmetic.
/// </summary>
public static partial class RealMouse
{
    /// <summary>Moves the pointer over the point and presses; the connection to release with, or 0 when the display does not answer.</summary>
    public static nint Press(Vector2 point)
    {
        var viewport = Letterbox.Fit(GetRenderWidth(), GetRenderHeight())!.Value;
        float scale = Math.Min(viewport.Width / (float)Screen.Width, viewport.Height / (float)Screen.Height);
        var render = new Vector2(viewport.X + point.X * scale, viewport.Y + point.Y * scale);
        var window = render * new Vector2(GetScreenWidth() / (float)GetRenderWidth(), GetScreenHeight() / (float)GetRenderHeight());
        var corner = GetWindowPosition();
        var display = X11.XOpenDisplay(0);
        if (display == 0)
            return 0;
        XTestFakeMotionEvent(display, -1, (int)(corner.X + window.X), (int)(corner.Y + window.Y), 0);
        Button(display, true);
        return display;
    }

    public static void Button(nint display, bool down)
    {
        XTestFakeButtonEvent(display, 1, down ? 1 : 0, 0);
        X11.XFlush(display);
    }

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
