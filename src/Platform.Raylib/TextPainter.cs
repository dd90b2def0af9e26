using System.Globalization;
using System.Numerics;
using System.Text;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Draws the game's texts with the desktop's own fonts: the sans-serif for most texts, and for a
/// Japanese or Korean text the font fontconfig names for that language, each looked up in the
/// background the first time it is needed. Glyphs are rendered at the pixel size a text is shown
/// at, so a text stays crisp in a small window as in a large one; each font and size has its own
/// atlas, holding only the glyphs texts of that size have used (<see cref="TextFace"/>). Until a
/// font is known, and without a usable file, Raylib's own font is used. <see cref="NextFrame"/>
/// counts the frames by which unused glyphs are told.
/// </summary>
internal sealed class TextPainter(Task<string?> lookup) : IDisposable
{
    private const float LineHeight = 1.2f;

    private readonly TextFace main = new(lookup, "the desktop's sans-serif");
    private readonly Dictionary<string, TextFace> byLanguage = [];
    private long frame;

    /// <summary>Called once at the start of every drawn frame.</summary>
    public void NextFrame() => frame++;

    public void Draw(in DrawCommand command, Matrix3x2 matrix)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || command.FontSize <= 0)
            return;
        float scale = MathF.Sqrt(MathF.Abs(matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21));
        float size = command.FontSize * scale;
        if (size < 1f)
            return;
        if (FaceFor(text).FontFor(text, size, frame) is not var (font, own))
            return;
        float spacing = own ? 0f : size / 10f; // Raylib's own font is drawn with a tenth of its size between letters.
        SetTextLineSpacing((int)MathF.Round(size * LineHeight));
        var measured = MeasureTextEx(font, text, size, spacing);
        var place = DrawPlacement.Of(command.Rect, matrix);
        // Clipping flushes the drawing batch, twice; a text that fits its area needs none.
        bool clip = command.Clipped && !Fits(text, measured, place);
        if (clip)
            BeginClip(command.Rect, matrix);
        float dx = command.Align switch
        {
            TextAlign.Center => (place.Width - measured.X) / 2f,
            TextAlign.Right => place.Width - measured.X,
            _ => 0f,
        };
        float dy = (place.Height - measured.Y) / 2f;
        DrawTextPro(font, text, place.Corner, new Vector2(-dx, -dy), place.RotationDegrees, size, spacing, Colors.ToColor(command.Color));
        if (clip)
            EndClip();
    }

    /// <summary>Whether a text stays inside its area: no wider or taller, and no marks that may stand above its line.</summary>
    private static bool Fits(string text, Vector2 measured, DrawPlacement place)
    {
        if (measured.X > place.Width || measured.Y > place.Height)
            return false;
        foreach (var rune in text.EnumerateRunes())
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
                return false;
        return true;
    }

    /// <summary>
    /// Keeps what follows inside the rectangle as the matrix places it (its upright bounds, when
    /// turned). Drawing is in render pixels from the top left; OpenGL's scissor counts from the bottom left.
    /// </summary>
    private static void BeginClip(Rect rect, Matrix3x2 matrix)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(rect.X, rect.Y), matrix), Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix),
            Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix), Vector2.Transform(new Vector2(rect.XMax, rect.YMax), matrix),
        ];
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var c in corners)
            (left, top, right, bottom) = (MathF.Min(left, c.X), MathF.Min(top, c.Y), MathF.Max(right, c.X), MathF.Max(bottom, c.Y));
        int x = (int)MathF.Floor(left), y = (int)MathF.Floor(top);
        int width = Math.Max(0, (int)MathF.Ceiling(right) - x), height = Math.Max(0, (int)MathF.Ceiling(bottom) - y);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, GetRenderHeight() - (y + height), width, height);
    }

    private static void EndClip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>The font a text is drawn with: its language's, looked up on first need, else the sans-serif.</summary>
    private TextFace FaceFor(string text)
    {
        if (TextScripts.LanguageOf(text) is not { } language)
            return main;
        if (!byLanguage.TryGetValue(language, out var face))
        {
            face = new TextFace(Task.Run(() => SystemFont.FindFor(language)), $"a font for the language '{language}'");
            byLanguage[language] = face;
        }
        return face;
    }

    public void Dispose()
    {
        main.Dispose();
        foreach (var face in byLanguage.Values)
            face.Dispose();
    }
}
