namespace Quillot.Platform.Raylib;

/// <summary>
/// The game's 5 : 3 viewport inside a window of any shape: the largest such rectangle, centred,
/// with black bars on the two sides left over. All in render pixels.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 5;
    public const int AspectHeight = 3;

    /// <summary>The viewport of a window; null while the window has no area (minimised).</summary>
    public static Letterbox? Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return null;
        // Integer arithmetic so a window that is already 5 : 3 gets exactly its own size.
        long byWidth = (long)windowWidth * AspectHeight / AspectWidth;
        int width, height;
        if (byWidth <= windowHeight)
        {
            width = windowWidth;
            height = (int)byWidth;
        }
        else
        {
            height = windowHeight;
            width = (int)((long)windowHeight * AspectWidth / AspectHeight);
        }
        if (width <= 0 || height <= 0)
            return null;
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
