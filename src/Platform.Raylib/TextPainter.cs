using System.Globalization;
using System.Numerics;
using System.Text;
using Quillot.Platform.Backend;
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
/// counts the frames by which unused glyphs are told. A text of several lines ("\n") is laid out
/// line by line, each aligned on its own, <see cref="LineHeight"/> sizes apart, and the block is
/// centred in its box.
/// </summary>
internal sealed class TextPainter(Task<string?> lookup) : IDisposable
{
    /// <summary>From one line's top to the next one's, in font sizes.</summary>
    public const float LineHeight = 1.2f;

    private readonly TextFace main = new(lookup, "the desktop's sans-serif");
    private readonly Dictionary<string, TextFace> byLanguage = [];
    private readonly string[] oneLine = new string[1];
    private long frame;

    /// <summary>Called once at the start of every drawn frame.</summary>
    public void NextFrame() => frame++;

    /// <summary>Draws a text, cut to <paramref name="cut"/> (window pixels) where it would leave it.</summary>
    public void Draw(in DrawCommand command, Matrix3x2 matrix, Rect? cut)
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
        float spacing = Spacing(size, own);
        var place = DrawPlacement.Of(command.Rect, matrix);
        // Most texts are one line: those are drawn from a reused array, with nothing made per frame.
        string[] lines;
        if (text.Contains('\n'))
            lines = text.Split('\n');
        else
            (lines = oneLine)[0] = text;
        float widest = 0;
        Span<float> widths = lines.Length <= 16 ? stackalloc float[lines.Length] : new float[lines.Length];
        for (int i = 0; i < lines.Length; i++)
            widest = MathF.Max(widest, widths[i] = lines[i].Length == 0 ? 0 : MeasureTextEx(font, lines[i], size, spacing).X);
        float height = BlockHeight(lines.Length, size);
        // Cutting flushes the drawing batch, twice; a text that stays inside its box, and the box
        // inside the cut, needs none.
        bool clip = cut is { } c && !(Fits(text, widest, height, place) && Scissor.Holds(c, command.Rect, matrix));
        if (clip)
            Scissor.Begin(cut!.Value);
        float top = (place.Height - height) / 2f;
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            float dx = command.Align switch
            {
                TextAlign.Center => (place.Width - widths[i]) / 2f,
                TextAlign.Right => place.Width - widths[i],
                _ => 0f,
            };
            float dy = top + i * size * LineHeight;
            DrawTextPro(font, lines[i], place.Corner, new Vector2(-dx, -dy), place.RotationDegrees, size, spacing, Colors.ToColor(command.Color));
        }
        if (clip)
            Scissor.End();
    }

    /// <summary>Raylib's own font is drawn with a tenth of its size between letters; a loaded font with none.</summary>
    internal static float Spacing(float size, bool ownFont) => ownFont ? 0f : size / 10f;

    internal static float BlockHeight(int lines, float size) => size + (lines - 1) * size * LineHeight;

    /// <summary>Whether a text stays inside its area: no wider or taller, and no marks that may stand above its line.</summary>
    private static bool Fits(string text, float width, float height, DrawPlacement place)
    {
        if (width > place.Width || height > place.Height)
            return false;
        foreach (var rune in text.EnumerateRunes())
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
                return false;
        return true;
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
