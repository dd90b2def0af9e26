namespace Quillot.Platform;

/// <summary>
/// A loaded picture. Files are drawn at <see cref="PixelsPerUnit"/> times their logical size so they
/// stay crisp in a large window; the game only ever sees the logical size.
/// </summary>
public sealed class Texture
{
    public const int PixelsPerUnit = 4;

    public Texture(string path, int width, int height, object? handle)
    {
        Path = path;
        Width = width;
        Height = height;
        Handle = handle;
    }

    /// <summary>The asset path the game asked for, e.g. "Mode_1/Turn".</summary>
    public string Path { get; }

    /// <summary>Logical width in pixels.</summary>
    public int Width { get; }

    /// <summary>Logical height in pixels.</summary>
    public int Height { get; }

    /// <summary>The backend's own object for drawing it (a GPU texture on the desktop).</summary>
    public object? Handle { get; }

    public override string ToString() => $"{Path} ({Width}x{Height})";
}
