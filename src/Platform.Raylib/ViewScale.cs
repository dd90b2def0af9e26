using System.Numerics;

namespace Quillot.Platform.Raylib;

/// <summary>
/// How the game's screen, fixed for the run, is shown in the window's present viewport: scaled by
/// one factor for both axes (the two are 5 : 3, up to a pixel of rounding) and moved to the
/// viewport's corner. Pictures go out through <see cref="Matrix"/>; the pointer comes back through
/// <see cref="ToScreen"/>. All in render pixels.
/// </summary>
public readonly record struct ViewScale(Letterbox Viewport, float Scale)
{
    public static ViewScale Of(int screenWidth, int screenHeight, Letterbox viewport)
    {
        // The smaller factor keeps the whole screen inside the viewport; the other edge is then
        // short by less than a pixel.
        float scale = Math.Min(viewport.Width / (float)Math.Max(1, screenWidth), viewport.Height / (float)Math.Max(1, screenHeight));
        return new ViewScale(viewport, scale);
    }

    public Vector2 Offset => new(Viewport.X, Viewport.Y);

    /// <summary>From the game's screen to render pixels of the window.</summary>
    public Matrix3x2 Matrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);

    public Vector2 ToWindow(Vector2 screen) => screen * Scale + Offset;

    public Vector2 ToScreen(Vector2 window) => (window - Offset) / Scale;
}
