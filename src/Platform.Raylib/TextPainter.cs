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
/// digit. Until a font is known, and without a usable file, Raylib's own font is used.
/// A font's set is bounded: texts from outside (other players' names) could otherwise bring
/// thousands of characters, and every glyph costs atlas memory and, since Raylib looks glyphs up one
/// by one, drawing time. Past the bound the characters no text used in the last two frames go; a
/// text that still does not fit is drawn with Raylib's own font. <see cref="NextFrame"/> counts frames.
/// </summary>
internal sealed class TextPainter(Task<string?> lookup) : IDisposable
{
    private const float LineHeight = 1.2f;

    private readonly Face main = new(lookup, "the desktop's sans-serif");
    private readonly Dictionary<string, Face> byLanguage = [];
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
        var (font, own) = FaceFor(text).FontFor(text, size, frame);
        float spacing = own ? 0f : size / 10f; // Raylib's own font is drawn with a tenth of its size between letters.
        SetTextLineSpacing((int)MathF.Round(size * LineHeight));
        var measured = MeasureTextEx(font, text, size, spacing);
        var place = DrawPlacement.Of(command.Rect, matrix);
        if (command.Clipped)
            BeginClip(place);
        float dx = command.Align switch
        {
            TextAlign.Center => (place.Width - measured.X) / 2f,
            TextAlign.Right => place.Width - measured.X,
            _ => 0f,
        };
        float dy = (place.Height - measured.Y) / 2f;
        DrawTextPro(font, text, place.Corner, new Vector2(-dx, -dy), place.RotationDegrees, size, spacing, Colors.ToColor(command.Color));
        if (command.Clipped)
            EndClip();
    }

    /// <summary>
    /// Keeps what follows inside the placed rectangle (its upright bounds, for a turned one). Drawing
    /// is in render pixels from the top left; OpenGL's scissor counts from the bottom left.
    /// </summary>
    private static void BeginClip(DrawPlacement place)
    {
        var corners = new[] { Vector2.Zero, new Vector2(place.Width, 0), new Vector2(0, place.Height), new Vector2(place.Width, place.Height) }
            .Select(c => place.Corner + Vector2.Transform(c, Matrix3x2.CreateRotation(place.RotationDegrees * MathF.PI / 180f)))
            .ToArray();
        int left = (int)MathF.Floor(corners.Min(c => c.X)), top = (int)MathF.Floor(corners.Min(c => c.Y));
        int right = (int)MathF.Ceiling(corners.Max(c => c.X)), bottom = (int)MathF.Ceiling(corners.Max(c => c.Y));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(left, GetRenderHeight() - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static void EndClip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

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
        private const int MinPixels = 6;
        private const int MaxPixels = 256;

        /// <summary>Atlases kept at once; a text whose size keeps changing would otherwise pile them up.</summary>
        private const int MaxAtlases = 12;

        /// <summary>Glyphs one font holds at most: several screens' worth of any script.</summary>
        private const int MaxGlyphs = 1024;

        /// <summary>Neighbours join a new character only while the set is this small.</summary>
        private const int BlockBudget = MaxGlyphs / 2;

        private readonly HashSet<int> codepoints = [];
        // The frame in which a text last used each character of the set.
        private readonly Dictionary<int, long> lastUse = [];
        private readonly List<int> fresh = [];
        private bool saidFull;
        private readonly Dictionary<int, Atlas> atlases = [];
        private string? fontFile;
        private bool resolved;
        private long draws;

        public (Font Font, bool Own) FontFor(string text, float size, long frame)
        {
            var (changed, fits) = Grow(text, frame);
            if (changed)
                ReleaseAll();
            if (!fits || !Resolved() || fontFile is null)
                return (GetFontDefault(), false);
            int pixels = Math.Clamp((int)MathF.Round(size), MinPixels, MaxPixels);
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

        /// <summary>
        /// Adds the text's characters (and, while the set is small, their blocks) to the set, making
        /// room past the bound. Changed: the set is not what the atlases hold. Fits: the set has every
        /// character of the text.
        /// </summary>
        private (bool Changed, bool Fits) Grow(string text, long frame)
        {
            fresh.Clear();
            foreach (var rune in text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp < 32)
                    continue;
                if (codepoints.Contains(cp))
                    lastUse[cp] = frame;
                else if (!fresh.Contains(cp))
                    fresh.Add(cp);
            }
            if (fresh.Count == 0)
                return (false, true);
            bool evicted = false;
            if (codepoints.Count + fresh.Count > MaxGlyphs)
            {
                // What no text drew in this frame or the last goes; a screen that stays keeps its glyphs.
                evicted = codepoints.RemoveWhere(c => lastUse.GetValueOrDefault(c, long.MinValue) < frame - 1) > 0;
                foreach (var c in lastUse.Keys.Where(c => !codepoints.Contains(c)).ToList())
                    lastUse.Remove(c);
                if (codepoints.Count + fresh.Count > MaxGlyphs)
                {
                    if (!saidFull)
                        Log.Warn($"Texts: more characters at once than {what} keeps ({MaxGlyphs}); the rest are drawn with Raylib's built-in font.");
                    saidFull = true;
                    return (evicted, false);
                }
            }
            foreach (int cp in fresh)
            {
                int first = cp / BlockSize * BlockSize;
                if (codepoints.Count + BlockSize <= BlockBudget)
                    for (int c = first; c < first + BlockSize; c++)
                        if (c >= 32 && Rune.IsValid(c) && !Rune.IsControl(new Rune(c)))
                            codepoints.Add(c);
                codepoints.Add(cp);
                lastUse[cp] = frame;
            }
            return (true, true);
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
