namespace Quillot.Game;

/// <summary>
/// One-shot sound and vibration requests. Any part of the game raises a flag; the running scene's
/// sound service plays it in its next per-frame step and clears it.
/// </summary>
public partial class SoundHandler
{
    /// <summary>Click of a button.</summary>
    public static bool is_sound2;

    /// <summary>A vibration (a tile swap).</summary>
    public static bool is_vibrate2;

    /// <summary>The delivery tap.</summary>
    public static bool rightTap;

    public static bool islevelcompletesound;

    public static bool islevelfailedsound;
}
