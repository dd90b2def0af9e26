using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Gui;

/// <summary>
/// The GUI transform: a matrix plus the turn and pivot it was last rotated by, so that saving and
/// restoring it is a plain copy.
/// </summary>
public readonly record struct GuiMatrix(Matrix3x2 Value, float Rotation, Vector2 Pivot)
{
    public static readonly GuiMatrix Identity = new(Matrix3x2.Identity, 0, Vector2.Zero);
}

/// <summary>
/// State of the immediate-mode GUI of one engine. Each component's GUI pass starts with the
/// identity matrix, white colour and the default skin.
/// </summary>
public sealed class GuiContext
{
    private readonly Engine.Engine engine;

    internal GuiContext(Engine.Engine engine) => this.engine = engine;

    public GuiMatrix Matrix { get; set; } = GuiMatrix.Identity;

    public Rgba Color { get; set; } = Rgba.White;

    public GuiSkin DefaultSkin { get; } = new();

    public GuiSkin? Skin { get; set; }

    internal void BeginPass()
    {
        Matrix = GuiMatrix.Identity;
        Color = Rgba.White;
        Skin = null;
    }

    /// <summary>Turns the matrix clockwise (on screen) by <paramref name="degrees"/> about a pivot.</summary>
    public void RotateAroundPivot(float degrees, Vector2 pivot)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot);
        Matrix = new GuiMatrix(Matrix.Value * turn, Matrix.Rotation + degrees, pivot);
    }

    public void ScaleAroundPivot(Vector2 scale, Vector2 pivot)
    {
        var s = Matrix3x2.CreateScale(scale, pivot);
        Matrix = new GuiMatrix(Matrix.Value * s, Matrix.Rotation, pivot);
    }

    /// <summary>A picture whose file proves unusable draws a plain stand-in of its rectangle.</summary>
    public void DrawTexture(Rect rect, Texture? texture)
    {
        if (texture is null)
            return;
        engine.Backend.Draw(new DrawCommand(DrawKind.Texture, texture, rect, Matrix.Value, Matrix.Rotation, Matrix.Pivot, Color));
        if (texture.Unusable)
            StandIn.Draw(engine.Backend, rect, Matrix.Value, Matrix.Rotation, Matrix.Pivot, Color);
    }

    public void DrawRect(Rect rect, Rgba fill)
    {
        if (fill.A <= 0)
            return;
        engine.Backend.Draw(new DrawCommand(DrawKind.FilledRect, null, rect, Matrix.Value, Matrix.Rotation, Matrix.Pivot, Color.Times(fill)));
    }

    public void Label(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= (Skin ?? DefaultSkin).Label;
        DrawStyled(rect, text, style);
    }

    /// <summary>
    /// Draws a button and tells whether it was clicked in this frame: the pointer went up over it
    /// after the press began over it.
    /// </summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        style ??= (Skin ?? DefaultSkin).Button;
        DrawStyled(rect, text, style);
        var input = engine.Input;
        if (!input.Frame.PointerUp)
            return false;
        if (!Matrix3x2.Invert(Matrix.Value, out var inverse))
            return false;
        var up = Vector2.Transform(input.Frame.PointerPosition, inverse);
        var down = Vector2.Transform(input.PressPosition, inverse);
        return rect.Contains(up) && rect.Contains(down);
    }

    private void DrawStyled(Rect rect, string text, GuiStyle style)
    {
        if (style.Background is not null)
            DrawTexture(rect, style.Background);
        else
            DrawRect(rect, style.Fill);
        if (string.IsNullOrEmpty(text))
            return;
        float size = style.FontSize * engine.Backend.ScreenHeight / DesignScreen.Height;
        engine.Backend.Draw(new DrawCommand(DrawKind.Text, null, rect, Matrix.Value, Matrix.Rotation, Matrix.Pivot,
            Color.Times(style.TextColor), text, size, style.Alignment));
    }
}
