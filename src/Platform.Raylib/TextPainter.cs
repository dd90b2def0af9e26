using System.Numerics;
using System.Text;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Draws the game's texts with the desktop's sans-serif font. Only glyphs the texts have used are
/// rendered into the font's atlas; a text with new characters grows the set and reloads the font.
/// Characters join in blocks of neighbouring codepoints, so a counter ticking through its digits
/// reloads once, not at every new digit. Without a usable font file Raylib's own font is used.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private const int GlyphPixels = 64;
    private const int BlockSize = 32;
    private const float LineHeight = 1.2f;

    private readonly HashSet<int> codepoints = [];
    private string? fontFile;
    private bool searched;
    private bool failed;
    private Font font;
    private bool ownFont;

    public void Draw(in DrawCommand command, Vector2 offset)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || command.FontSize <= 0)
            return;
        Prepare(text);
        var m = command.Matrix;
        float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        float size = command.FontSize * scale;
        if (size < 1f)
            return;
        float spacing = ownFont ? 0f : size / 10f; // Raylib's own font is drawn with a tenth of its size between letters.
        SetTextLineSpacing((int)MathF.Round(size * LineHeight));
        var measured = MeasureTextEx(font, text, size, spacing);
        var place = DrawPlacement.Of(command.Rect, command.Matrix);
        float dx = command.Align switch
        {
            TextAlign.Center => (place.Width - measured.X) / 2f,
            TextAlign.Right => place.Width - measured.X,
            _ => 0f,
        };
        float dy = (place.Height - measured.Y) / 2f;
        DrawTextPro(font, text, place.Corner + offset, new Vector2(-dx, -dy), place.RotationDegrees, size, spacing, Colors.ToColor(command.Color));
    }

    private void Prepare(string text)
    {
        bool grown = false;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp < 32 || codepoints.Contains(cp))
                continue;
            int first = cp / BlockSize * BlockSize;
            for (int c = first; c < first + BlockSize; c++)
                if (c >= 32 && Rune.IsValid(c) && !Rune.IsControl(new Rune(c)))
                    codepoints.Add(c);
            codepoints.Add(cp);
            grown = true;
        }
        if (grown || !searched)
            Reload();
    }

    private void Reload()
    {
        if (!searched)
        {
            searched = true;
            fontFile = SystemFont.Find();
            if (fontFile is null)
                Fail("no sans-serif font was found through fontconfig (fc-match)");
        }
        if (failed || fontFile is null)
        {
            font = GetFontDefault();
            return;
        }
        // Pending draws may still sample the old atlas, so they go out before it is freed.
        Rlgl.DrawRenderBatchActive();
        Release();
        var wanted = codepoints.Order().ToArray();
        var loaded = LoadFontEx(fontFile, GlyphPixels, wanted, wanted.Length);
        if (!IsFontValid(loaded) || loaded.Texture.Id == GetFontDefault().Texture.Id)
        {
            Fail($"the font {fontFile} could not be loaded");
            font = GetFontDefault();
            return;
        }
        SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        font = loaded;
        ownFont = true;
    }

    private void Fail(string why)
    {
        failed = true;
        Log.Warn($"Texts use Raylib's built-in font: {why}.");
    }

    private void Release()
    {
        if (ownFont)
            UnloadFont(font);
        ownFont = false;
    }

    public void Dispose() => Release();
}
