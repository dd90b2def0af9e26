using Quillot.Platform.Backend;

namespace Quillot.Platform.Engine;

/// <summary>
/// The 5 : 3 design screen the game is laid out in: areas, positions and font sizes are written in
/// its pixels and stretched to the real viewport (SW x SH) by SW / <see cref="Width"/> and
/// SH / <see cref="Height"/>.
/// </summary>
public static class DesignScreen
{
    public const float Width = 800, Height = 480;

    /// <summary>The whole design screen.</summary>
    public static readonly Rect Area = new(0, 0, Width, Height);
}
