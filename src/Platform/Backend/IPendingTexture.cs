namespace Quillot.Platform.Backend;

/// <summary>
/// What <see cref="IBackend.CreateTexture"/> may hand back while it still prepares the picture on
/// another thread. The engine finishes it on the main thread the first time the picture is drawn,
/// so a scene that asks for twenty pictures does not wait for each one in turn.
/// </summary>
public interface IPendingTexture
{
    /// <summary>Waits for the preparation if need be and returns the backend's texture, or null when the file could not be used.</summary>
    object? Finish();

    /// <summary>Whether <see cref="Finish"/> would return without waiting for another thread.</summary>
    bool Ready { get; }
}
