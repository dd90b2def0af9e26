namespace Quillot.Platform.Backend;

/// <summary>
/// What a backend (the desktop window or the headless recorder) gives the engine. The engine calls
/// it only from the main thread, inside <see cref="Engine.Engine.Frame"/>.
/// </summary>
public interface IBackend
{
    /// <summary>Width of the game's viewport in pixels (SW).</summary>
    int ScreenWidth { get; }

    /// <summary>Height of the game's viewport in pixels (SH).</summary>
    int ScreenHeight { get; }

    InputFrame PollInput();

    void Draw(in DrawCommand command);

    /// <summary>
    /// Makes whatever the backend needs to draw a PNG; null when it cannot use the file. It may
    /// return an <see cref="IPendingTexture"/> and finish the work when the picture is first drawn.
    /// </summary>
    object? CreateTexture(string path, byte[] png, int pixelWidth, int pixelHeight);

    /// <summary>Opens a web address in the user's browser (or records it).</summary>
    void OpenUrl(string url);
}
