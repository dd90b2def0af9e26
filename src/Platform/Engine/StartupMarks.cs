namespace Quillot.Platform.Engine;

/// <summary>
/// Moments of start-up worth timing (the window opened, the menu's intro finished). Nothing happens
/// unless the desktop runner listens, which it does under QUILLOT_TIMING=1 for bench/startup.sh.
/// </summary>
public static class StartupMarks
{
    public static Action<string>? Listener { get; set; }

    public static void Mark(string moment) => Listener?.Invoke(moment);
}
