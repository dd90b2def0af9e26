namespace Quillot.Platform.Backend;

/// <summary>A backend that can keep the screen from sleeping while the game asks it to (the headless one records it).</summary>
public interface IScreenSleep
{
    /// <summary>True holds the screen saver and screen blanking off; false lets them run again.</summary>
    void KeepScreenOn(bool on);
}
