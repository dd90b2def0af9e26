using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// How big a text comes out in the window, without a window: the same font files fontconfig names
/// for the painter (the sans-serif, or the Japanese or Korean one), rasterised at the same pixel size,
/// added up as Raylib's own text measure adds them and laid out line by line as the painter lays them
/// out. Only the glyph data is loaded (on the CPU); no font texture, so no window, is needed. For
/// layout checks.
/// </summary>
public sealed class DesktopTextMetrics
{
    private readonly string? main = SystemFont.Find();
    private readonly Dictionary<string, string?> byLanguage = [];
    // A line's width at the raster size; null when the font made nothing of it.
    private readonly Dictionary<(string File, int Pixels, string Line), float?> measured = [];
    private readonly Dictionary<string, byte[]> fontBytes = [];

    /// <summary>The desktop's sans-serif file; null when fontconfig names none (texts then use Raylib's own font).</summary>
    public string? MainFont => main;

    /// <summary>The file a text is drawn with; null when there is none for it.</summary>
    private string? FontFileFor(string text)
    {
        if (TextScripts.LanguageOf(text) is not { } language)
            return main;
        if (!byLanguage.TryGetValue(language, out var file))
            byLanguage[language] = file = SystemFont.FindFor(language);
        return file;
    }

    /// <summary>
    /// Width of the widest line and height of the block of <paramref name="text"/> drawn at
    /// <paramref name="pixelSize"/> pixels, in pixels; null when no font file covers it.
    /// </summary>
    public Vector2? Measure(string text, float pixelSize)
    {
        if (FontFileFor(text) is not { } file)
            return null;
        int pixels = TextFace.PixelsFor(pixelSize);
        float scale = pixelSize / pixels;
        float width = 0;
        var lines = text.Split('\n');
        foreach (var line in lines)
        {
            if (line.Length == 0)
                continue;
            if (!measured.TryGetValue((file, pixels, line), out var known))
                measured[(file, pixels, line)] = known = LineWidth(Bytes(file), pixels, line);
            if (known is not { } lineWidth)
                return null;
            // As Raylib measures a line: the glyphs' advances scaled to the shown size, no spacing for a loaded font.
            width = MathF.Max(width, lineWidth * scale);
        }
        return new Vector2(width, TextPainter.BlockHeight(lines.Length, pixelSize));
    }

    // Each font file is read once: the layout check measures hundreds of lines in a few fonts.
    private byte[] Bytes(string file) => fontBytes.TryGetValue(file, out var bytes) ? bytes : fontBytes[file] = File.ReadAllBytes(file);

    /// <summary>
    /// The sum of the glyphs' advances at the raster size, as Raylib's text measure adds them (a glyph
    /// without an advance counts its picture's width and offset). The glyphs are rasterised on the CPU.
    /// </summary>
    private static unsafe float? LineWidth(byte[] fontFile, int pixels, string line)
    {
        var runes = line.EnumerateRunes().Select(r => r.Value).ToArray();
        var codepoints = runes.Distinct().ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* cps = codepoints)
            glyphs = LoadFontData(data, fontFile.Length, pixels, cps, codepoints.Length, FontType.Default);
        if (glyphs is null)
            return null;
        try
        {
            var advance = new Dictionary<int, float>();
            for (int i = 0; i < codepoints.Length; i++)
                advance[glyphs[i].Value] = glyphs[i].AdvanceX > 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width + glyphs[i].OffsetX;
            return runes.Sum(r => advance.GetValueOrDefault(r));
        }
        finally
        {
            UnloadFontData(glyphs, codepoints.Length);
        }
    }
}
