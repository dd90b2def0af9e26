using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Turns the window's focus and minimised state into notifications: a value only in the frame it
/// changed, nothing otherwise. The state at start-up is the baseline, not a change.
/// </summary>
internal sealed class WindowWatch
{
    private bool focused = IsWindowFocused();
    private bool minimised = IsWindowMinimized();

    public bool? FocusChange() => Changed(ref focused, IsWindowFocused());

    public bool? MinimisedChange() => Changed(ref minimised, IsWindowMinimized());

    private static bool? Changed(ref bool known, bool now)
    {
        if (now == known)
            return null;
        known = now;
        return now;
    }
}
