using System.Text;
using Quillot.Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// One font file with an atlas per pixel size. Each atlas holds only the glyphs that texts of its
/// size have used; a text with new characters grows that size's set, and only that atlas is made
/// again. Characters join in blocks of neighbouring codepoints, so a counter ticking through its
/// digits reloads once, not at every new digit.
/// A set is bounded: texts from outside (other players' names) could otherwise bring thousands of
/// characters, and every glyph costs atlas memory, time to render whenever the atlas is made again
/// and, since Raylib looks glyphs up one by one, drawing time. When a set grows past
/// <see cref="KeptGlyphs"/>, the characters no text used in this frame or the last one go; a text
/// that would take the set past <see cref="MaxGlyphs"/> all the same is drawn with Raylib's own font.
/// An atlas is made at most once a frame: when ten new names arrive at once, the first makes it
/// again and the others wait for the next frame's, one frame later, instead of ten atlases in a row.
/// </summary>
internal sealed class TextFace(Task<string?> lookup, string what) : IDisposable
{
    private const int MinPixels = 6;
    private const int MaxPixels = 256;

    /// <summary>The pixel size the font is rasterised at for a text shown at <paramref name="size"/>.</summary>
    public static int PixelsFor(float size) => Math.Clamp((int)MathF.Round(size), MinPixels, MaxPixels);

    /// <summary>Atlases kept at once; a text whose size keeps changing would otherwise pile them up.</summary>
    private const int MaxAtlases = 12;

    /// <summary>A set past this size drops what the screen no longer shows before it grows.</summary>
    public const int KeptGlyphs = 384;

    /// <summary>Glyphs one atlas holds at most: ten rows of the longest names and more.</summary>
    public const int MaxGlyphs = 1024;

    private readonly Dictionary<int, Atlas> atlases = [];
    private byte[]? fontData;
    private string? fontFile;
    private bool resolved, saidFull;
    private long draws;

    /// <summary>The font to draw the text with, and whether it is the file's; null: not in this frame.</summary>
    public (Font Font, bool Own)? FontFor(string text, float size, long frame)
    {
        if (!Resolved() || fontData is null)
            return (GetFontDefault(), false);
        int pixels = PixelsFor(size);
        draws++;
        if (!atlases.TryGetValue(pixels, out var atlas))
        {
            if (atlases.Count >= MaxAtlases)
                Release(atlases.MinBy(a => a.Value.LastDraw).Key);
            atlases[pixels] = atlas = new Atlas();
        }
        atlas.LastDraw = draws;
        var (changed, fits) = atlas.Glyphs.Take(text, frame);
        if (!fits && !saidFull)
        {
            saidFull = true;
            Log.Warn($"Texts: more characters at once than {what} keeps ({MaxGlyphs}); the rest are drawn with Raylib's built-in font.");
        }
        atlas.Stale |= changed;
        if (!fits)
            return (GetFontDefault(), false);
        if (atlas.Font is { } font && (!atlas.Stale || atlas.MadeIn == frame))
            return !atlas.Stale || atlas.Holds(text) ? (font, true) : null;
        atlas.Unload();
        var wanted = atlas.Glyphs.Codepoints();
        var loaded = LoadFontFromMemory(Path.GetExtension(fontFile!).ToLowerInvariant(), fontData, pixels, wanted, wanted.Length);
        if (!IsFontValid(loaded) || loaded.Texture.Id == GetFontDefault().Texture.Id)
        {
            Fail($"the font {fontFile} could not be loaded");
            return (GetFontDefault(), false);
        }
        SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        atlas.Made(loaded, wanted, frame);
        return (loaded, true);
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
        {
            Fail($"fontconfig (fc-match) found no {what}");
            return true;
        }
        try
        {
            // Read once: every atlas made again would otherwise read the whole file anew.
            fontData = File.ReadAllBytes(fontFile);
            Log.Info($"Texts use {fontFile} as {what}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"the font {fontFile} could not be read ({e.Message})");
        }
        return true;
    }

    private void Fail(string why)
    {
        fontData = null;
        Log.Warn($"Texts use Raylib's built-in font: {why}.");
    }

    private void Release(int pixels)
    {
        atlases[pixels].Unload();
        atlases.Remove(pixels);
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
            atlas.Unload();
        atlases.Clear();
    }

    private sealed class Atlas
    {
        private readonly HashSet<int> held = [];

        public GlyphSet Glyphs { get; } = new(KeptGlyphs, MaxGlyphs);
        public Font? Font { get; private set; }
        public long LastDraw { get; set; }

        /// <summary>The set has characters the font was not made with.</summary>
        public bool Stale { get; set; }

        public long MadeIn { get; private set; } = -1;

        public void Made(Font font, int[] codepoints, long frame)
        {
            (Font, Stale, MadeIn) = (font, false, frame);
            held.Clear();
            held.UnionWith(codepoints);
        }

        /// <summary>Whether the font has every character of the text.</summary>
        public bool Holds(string text)
        {
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 32 && !held.Contains(rune.Value))
                    return false;
            return true;
        }

        public void Unload()
        {
            if (Font is not { } font)
                return;
            // Pending draws may still sample the atlas, so they go out before it is freed.
            Rlgl.DrawRenderBatchActive();
            UnloadFont(font);
            Font = null;
        }
    }
}

/// <summary>
/// The characters one atlas holds, with the frame each was last drawn in, bounded as
/// <see cref="TextFace"/> says. Plain data, so its rule can be tried without a window.
/// </summary>
internal sealed class GlyphSet(int kept, int max)
{
    private const int BlockSize = 32;

    private readonly HashSet<int> codepoints = [];
    private readonly Dictionary<int, long> lastUse = [];
    private readonly List<int> fresh = [];

    public int Count => codepoints.Count;

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    public int[] Codepoints() => [.. codepoints.Order()];

    /// <summary>
    /// Takes the text's characters in, drawn in <paramref name="frame"/>. Changed: the set is not what
    /// it was (an atlas made from it is out of date). Fits: the set holds every character of the text.
    /// </summary>
    public (bool Changed, bool Fits) Take(string text, long frame)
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
        if (codepoints.Count + fresh.Count > kept)
        {
            // What no text drew in this frame or the last goes; a screen that stays keeps its glyphs.
            evicted = codepoints.RemoveWhere(c => lastUse.GetValueOrDefault(c, long.MinValue) < frame - 1) > 0;
            lastUse.Keys.Where(c => !codepoints.Contains(c)).ToList().ForEach(c => lastUse.Remove(c));
        }
        if (codepoints.Count + fresh.Count > max)
            return (evicted, false);
        foreach (int cp in fresh)
        {
            // Neighbours come along only while the set is small: a name's characters rarely have any.
            if (codepoints.Count + BlockSize <= kept / 2)
            {
                int first = cp / BlockSize * BlockSize;
                for (int c = Math.Max(32, first); c < first + BlockSize; c++)
                    if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c)))
                        codepoints.Add(c);
            }
            codepoints.Add(cp);
            lastUse[cp] = frame;
        }
        return (true, true);
    }
}
