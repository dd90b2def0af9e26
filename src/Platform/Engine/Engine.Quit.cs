namespace Quillot.Platform.Engine;

// Closing the app from inside the game. The request is only a flag: the desktop loop ends after the
// frame that raised it, and the headless host keeps it for the tests to read.
public sealed partial class Engine
{
    /// <summary>True once something asked the app to close.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
