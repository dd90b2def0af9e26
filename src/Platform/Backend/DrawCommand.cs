using System.Numerics;

namespace Quillot.Platform.Backend;

public enum DrawKind { Texture, FilledRect, Text }

/// <summary>
/// One thing drawn: a picture (or a filled rectangle, or a text) stretched into <see cref="Rect"/>
/// and then placed on the screen by <see cref="Matrix"/>. <see cref="Rotation"/> and <see cref="Pivot"/>
/// are what the GUI matrix was turned by, kept so tests can read them without decomposing the matrix.
/// A <see cref="Clipped"/> text leaves nothing outside <see cref="Rect"/>.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Texture? Texture,
    Rect Rect,
    Matrix3x2 Matrix,
    float Rotation,
    Vector2 Pivot,
    Rgba Color,
    string? Text = null,
    float FontSize = 0,
    TextAlign Align = TextAlign.Left,
    bool Clipped = false)
{
    public string? TexturePath => Texture?.Path;

    /// <summary>Where the rectangle's top-left corner ends up on the screen.</summary>
    public Vector2 ScreenTopLeft => Vector2.Transform(new Vector2(Rect.X, Rect.Y), Matrix);

    /// <summary>The screen-space centre of the drawn rectangle.</summary>
    public Vector2 ScreenCentre => Vector2.Transform(new Vector2(Rect.X + Rect.Width / 2, Rect.Y + Rect.Height / 2), Matrix);
}
