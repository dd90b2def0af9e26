using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>A line of text in its area, vertically centred; a label that <see cref="ClipsToArea"/> draws nothing outside it.</summary>
public sealed class UiLabel : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Font size in pixels of the 480-pixel-high design screen.</summary>
    public float FontSize { get; set; } = 24;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>For a text from outside (a player's name): cut off at the edges of the area, however long or tall.</summary>
    public bool ClipsToArea { get; set; }

    internal override void Draw(IBackend backend, int sw, int sh)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        var area = ScreenArea(sw, sh);
        // A label that keeps to its area is cut at its edges as well as at the windows it lies in.
        var clip = ClipsToArea ? Clip?.Intersect(area) ?? area : Clip;
        backend.Draw(new DrawCommand(DrawKind.Text, null, area, Matrix3x2.Identity, 0, Vector2.Zero,
            Tint, Text, FontSize * sh / DesignScreen.Height, Align, clip));
    }
}
