using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>A line of text in its area, vertically centred.</summary>
public sealed class UiLabel : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Font size in pixels of the 480-pixel-high design screen.</summary>
    public float FontSize { get; set; } = 24;

    public TextAlign Align { get; set; } = TextAlign.Center;

    internal override void Draw(IBackend backend, int sw, int sh)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        Emit(backend, new DrawCommand(DrawKind.Text, null, ScreenArea(sw, sh), Matrix3x2.Identity, 0, Vector2.Zero,
            Tint, Text, FontSize * sh / DesignScreen.Height, Align));
    }
}
