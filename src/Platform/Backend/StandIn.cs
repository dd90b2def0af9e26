using System.Numerics;

namespace Quillot.Platform.Backend;

/// <summary>
/// What is drawn in place of a picture that cannot be shown (its file is missing or its pixels cannot
/// be read): a plain panel of the picture's size and, for a button, the words its picture would have
/// shown. A button stays where the player can see and press it, so one broken file cannot lock a
/// screen. The log has already said once which picture it is and why.
/// </summary>
public static class StandIn
{
    /// <summary>The panel's colour: a quiet grey that reads on light and dark screens alike.</summary>
    public static readonly Rgba Fill = Rgba.FromBytes(96, 104, 114, 235);

    public static readonly Rgba Ink = Rgba.White;

    public static void Draw(IBackend backend, Rect rect, Matrix3x2 matrix, float rotation, Vector2 pivot, Rgba tint, string? label = null, Rect? clip = null)
    {
        backend.Draw(new DrawCommand(DrawKind.FilledRect, null, rect, matrix, rotation, pivot, tint.Times(Fill), Clip: clip));
        if (string.IsNullOrEmpty(label))
            return;
        // Half the panel's height, narrower for a long label, so the words stay inside it.
        float size = MathF.Min(rect.Height * 0.5f, rect.Width * 1.6f / MathF.Max(1, label.Length));
        backend.Draw(new DrawCommand(DrawKind.Text, null, rect, matrix, rotation, pivot, tint.Times(Ink), label, size, TextAlign.Center, clip));
    }
}
