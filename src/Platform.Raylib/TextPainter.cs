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
/// atlas. Only glyphs the texts have used are rendered; a text with new characters grows its font's
/// set, and that font's atlases are made again when next needed. Characters join in blocks of
/// neighbouring codepoints, so a counter ticking through its digits reloads once, not at every new
/// digit. Until a font is known, and without a usable file, Raylib's own font is used. A text of
/// several lines ("\n") is laid out line by line, each aligned on its own, <see cref="LineHeight"/>
/// sizes apart, and the block is centred in its box.
/// </summary>
internal sealed class TextPainter(Task<string?> lookup) : IDisposable
{
    /// <summary>From one line's top to the next one's, in font sizes.</summary>
    public const float LineHeight = 1.2f;

    private readonly Face main = new(lookup, "the desktop's sans-serif");
    private readonly Dictionary<string, Face> byLanguage = [];

    public void Draw(in DrawCommand command, Matrix3x2 matrix)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || command.FontSize <= 0)
            return;
        float scale = MathF.Sqrt(MathF.Abs(matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21));
        float size = command.FontSize * scale;
        if (size < 1f)
            return;
        var (font, own) = FaceFor(text).FontFor(text, size);
        float spacing = Spacing(size, own);
        var place = DrawPlacement.Of(command.Rect, matrix);
        var lines = text.Split('\n');
        float top = (place.Height - BlockHeight(lines.Length, size)) / 2f;
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            float width = MeasureTextEx(font, lines[i], size, spacing).X;
            float dx = command.Align switch
            {
                TextAlign.Center => (place.Width - width) / 2f,
                TextAlign.Right => place.Width - width,
                _ => 0f,
            };
            float dy = top + i * size * LineHeight;
            DrawTextPro(font, lines[i], place.Corner, new Vector2(-dx, -dy), place.RotationDegrees, size, spacing, Colors.ToColor(command.Color));
        }
    }

    /// <summary>Raylib's own font is drawn with a tenth of its size between letters; a loaded font with none.</summary>
    internal static float Spacing(float size, bool ownFont) => ownFont ? 0f : size / 10f;

    /// <summary>The pixel size a font is rasterised at for a text shown at <paramref name="size"/>.</summary>
    internal static int PixelsFor(float size) => Math.Clamp((int)MathF.Round(size), Face.MinPixels, Face.MaxPixels);

    internal static float BlockHeight(int lines, float size) => size + (lines - 1) * size * LineHeight;

    /// <summary>The font a text is drawn with: its language's, looked up on first need, else the sans-serif.</summary>
    private Face FaceFor(string text)
    {
        if (TextScripts.LanguageOf(text) is not { } language)
            return main;
        if (!byLanguage.TryGetValue(language, out var face))
        {
            face = new Face(Task.Run(() => SystemFont.FindFor(language)), $"a font for the language '{language}'");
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

    /// <summary>One font file with its glyph set and its atlases per pixel size.</summary>
    private sealed class Face(Task<string?> lookup, string what) : IDisposable
    {
        private const int BlockSize = 32;
        internal const int MinPixels = 6;
        internal const int MaxPixels = 256;

        /// <summary>Atlases kept at once; a text whose size keeps changing would otherwise pile them up.</summary>
        private const int MaxAtlases = 12;

        private readonly HashSet<int> codepoints = [];
        private readonly Dictionary<int, Atlas> atlases = [];
        private string? fontFile;
        private bool resolved;
        private long draws;

        public (Font Font, bool Own) FontFor(string text, float size)
        {
            if (Grow(text))
                ReleaseAll();
            if (!Resolved() || fontFile is null)
                return (GetFontDefault(), false);
            int pixels = PixelsFor(size);
            draws++;
            if (atlases.TryGetValue(pixels, out var atlas))
            {
                atlas.LastDraw = draws;
                return (atlas.Font, true);
            }
            if (atlases.Count >= MaxAtlases)
                Release(atlases.MinBy(a => a.Value.LastDraw).Key);
            var wanted = codepoints.Order().ToArray();
            var loaded = LoadFontEx(fontFile, pixels, wanted, wanted.Length);
            if (!IsFontValid(loaded) || loaded.Texture.Id == GetFontDefault().Texture.Id)
            {
                Fail($"the font {fontFile} could not be loaded");
                return (GetFontDefault(), false);
            }
            SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            atlases[pixels] = new Atlas(loaded) { LastDraw = draws };
            return (loaded, true);
        }

        /// <summary>Adds the text's characters (and their blocks) to the set; true when the set grew.</summary>
        private bool Grow(string text)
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
            return grown;
        }

        /// <summary>Whether the font lookup has ended; never waits for it. A missing font is said once.</summary>
        private bool Resolved()
        {
            if (resolved)
                return true;
            if (!lookup.IsCompleted)
                return false;
            resolved = true;
            fontFile = lookup.IsCompletedSuccessfully ? lookup.Result : null;
            if (fontFile is null)
                Fail($"fontconfig (fc-match) found no {what}");
            else
                Log.Info($"Texts use {fontFile} as {what}.");
            return true;
        }

        private void Fail(string why)
        {
            fontFile = null;
            Log.Warn($"Texts use Raylib's built-in font: {why}.");
        }

        private void Release(int pixels)
        {
            // Pending draws may still sample the atlas, so they go out before it is freed.
            Rlgl.DrawRenderBatchActive();
            UnloadFont(atlases[pixels].Font);
            atlases.Remove(pixels);
        }

        private void ReleaseAll()
        {
            foreach (var pixels in atlases.Keys.ToArray())
                Release(pixels);
        }

        public void Dispose() => ReleaseAll();

        private sealed class Atlas(Font font)
        {
            public Font Font { get; } = font;
            public long LastDraw { get; set; }
        }
    }
}
