using Quillot.Platform.Backend;

namespace Quillot.Platform;

/// <summary>
/// A loaded picture. Files are drawn at <see cref="PixelsPerUnit"/> times their logical size so they
/// stay crisp in a large window; the game only ever sees the logical size. The size comes from the
/// file's header, so a backend may still be preparing the picture itself: it is finished the first
/// time something asks for <see cref="Handle"/>, which only drawing does.
/// </summary>
public sealed class Texture
{
    public const int PixelsPerUnit = 4;

    private object? handle;
    private IPendingTexture? pending;
    private readonly Action<Texture>? unusable;

    /// <param name="unusable">Told once if a pending handle finishes as nothing.</param>
    public Texture(string path, int width, int height, object? handle, Action<Texture>? unusable = null)
    {
        Path = path;
        Width = width;
        Height = height;
        if (handle is IPendingTexture later)
            pending = later;
        else
            this.handle = handle;
        this.unusable = unusable;
    }

    /// <summary>The asset path the game asked for, e.g. "Mode_1/Turn".</summary>
    public string Path { get; }

    /// <summary>Logical width in pixels.</summary>
    public int Width { get; }

    /// <summary>Logical height in pixels.</summary>
    public int Height { get; }

    /// <summary>The backend's own object for drawing it (a GPU texture on the desktop); null if the file proved unusable.
    /// Waits for a picture still being prepared.</summary>
    public object? Handle => Resolve(wait: true);

    /// <summary>
    /// The handle if the picture is ready, without waiting; null while it is still being prepared.
    /// </summary>
    public object? HandleIfReady => Resolve(wait: false);

    /// <summary>
    /// Starts making the picture if that has not begun (a picture left as a file until first drawn is
    /// handed to the backend's decoders now) and takes it over if it is done; never waits. For
    /// pictures a screen is about to show, so they are ready by the frame that first draws them.
    /// </summary>
    public void Prepare() => Resolve(wait: false);

    /// <summary>Whether the picture still waits for its preparation on another thread.</summary>
    public bool Preparing => pending is { Ready: false };

    /// <summary>The file proved unusable: the backend made nothing of it. Known once the picture was first drawn.</summary>
    public bool Unusable { get; private set; }

    private object? Resolve(bool wait)
    {
        // Made on first draw, the backend's own handle may itself still be on its way.
        while (pending is { } later)
        {
            if (!wait && !later.Ready)
                return null;
            pending = null;
            var made = later.Finish();
            if (made is IPendingTexture next)
            {
                pending = next;
                continue;
            }
            handle = made;
            if (handle is null)
            {
                Unusable = true;
                unusable?.Invoke(this);
            }
        }
        return handle;
    }

    public override string ToString() => $"{Path} ({Width}x{Height})";
}
