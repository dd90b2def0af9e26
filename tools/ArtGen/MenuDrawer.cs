/*
 * Draws the fixed-size pieces of the main menu, each from its own public method and in coordinates
 * that start at the image's top left. Plates, captions and the page card go through ShellKit,
 * while the tab and the settings strip are built here from a shadowed base, a gloss and finishing
 * lines. The logo is the largest piece: DrawTitle lays the rail, sets the engine on it, adds steam
 * and then calls DrawBouncyWord once per word, passing on a running letter index.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The main menu's logo, plates, tabs, settings strip and page card.</summary>
public static class MenuDrawer
{
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>240 x 64: a wide raised plate; the bare one is green, the captioned ones have their own colour.</summary>
    public static void DrawWidePlate(SKCanvas c, string? caption)
    {
        // The caption picks the colour by an exact, case-sensitive match. Null gives the bare
        // green plate, "Quick Play" the orange one, and any other text, even an empty string, the
        // blue one.
        switch (caption)
        {
            case null:
                ShellKit.Plate(c, new SKRect(4, 3, 236, 57), 18, ButtonColours.Green);
                break;
            case "Quick Play":
                ShellKit.CaptionPlate(c, 240, 64, ButtonColours.Orange, caption, 18);
                break;
            default:
                ShellKit.CaptionPlate(c, 240, 64, ButtonColours.Blue, caption, 18);
                break;
        }
    }

    /// <summary>150 x 48: a tab with round top corners and a nearly square foot.</summary>
    public static void DrawTab(SKCanvas c, ButtonColours col, string caption)
    {
        var face = new SKRect(4, 3, 146, 44);
        using var shape = new SKPath();
        using var rounded = new SKRoundRect();
        // The radii go clockwise from the top left, so the first two round the top corners and the
        // last two the foot.
        rounded.SetRectRadii(face, new[] { new SKPoint(14, 14), new SKPoint(14, 14), new SKPoint(4, 4), new SKPoint(4, 4) });
        shape.AddRoundRect(rounded);
        using (Gfx.Shadow(c, 0, 1.6f, 1.8f, Black.WithA(0.45f)))
        {
            using var fill = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.Bottom, col.Light, col.Dark));
            c.DrawPath(shape, fill);
        }
        using (Gfx.Save(c))
        {
            // The foot strip is a plain rectangle, and without the clip its corners would stick
            // out past the rounded bottom. The rim is drawn after the clip ends so that its full
            // width shows.
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            using var gloss = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.MidY, SKColors.White.WithA(0.4f), SKColors.White.WithA(0.04f)));
            c.DrawRoundRect(new SKRect(face.Left + 5, face.Top + 2, face.Right - 5, face.MidY), 10, 10, gloss);
            using var foot = Gfx.Fill(col.Base.WithA(0.55f));
            c.DrawRect(new SKRect(face.Left, face.Bottom - 3, face.Right, face.Bottom), foot);
        }
        using var rim = Gfx.Stroke(col.Rim.WithA(0.85f), 1.2f);
        c.DrawPath(shape, rim);
        ShellKit.Caption(c, caption, face.MidX, face.MidY - 1, 22, face.Width - 20, col.Base.Shade(-0.35f));
    }

    /// <summary>72 x 200: a navy glass strip with a white rim behind two 56 px icons.</summary>
    public static void DrawFlyoutStrip(SKCanvas c)
    {
        // The strip is 62 px wide with a radius of 31, so its ends are full half circles. The
        // inner body is 56 px wide with a radius of 28, which leaves an even 3 px white ring.
        var strip = new SKRect(5, 4, 67, 194);
        using (Gfx.Shadow(c, 0, 2f, 2.5f, Black.WithA(0.45f)))
        {
            using var ring = Gfx.Shaded(Gfx.Linear(0, strip.Top, 0, strip.Bottom, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D6DEE6")));
            c.DrawRoundRect(strip, 31, 31, ring);
        }
        var inner = new SKRect(strip.Left + 3, strip.Top + 3, strip.Right - 3, strip.Bottom - 3);
        using var body = Gfx.Shaded(Gfx.Linear(0, inner.Top, 0, inner.Bottom, Gfx.Hex("#2F6A96"), Gfx.Hex("#1B3F5C")));
        c.DrawRoundRect(inner, 28, 28, body);
        using var gloss = Gfx.Shaded(Gfx.Linear(inner.Left, 0, inner.Right, 0, SKColors.White.WithA(0.22f), SKColors.White.WithA(0f)));
        c.DrawRoundRect(new SKRect(inner.Left + 4, inner.Top + 10, inner.MidX - 4, inner.Bottom - 10), 12, 12, gloss);
        using var divider = Gfx.Stroke(SKColors.White.WithA(0.25f), 1f, SKStrokeCap.Round);
        // The middle of the inner body is y = 99, so the line splits the strip into two equal
        // halves.
        c.DrawLine(inner.Left + 14, inner.MidY, inner.Right - 14, inner.MidY, divider);
    }

    /// <summary>640 x 400: the big cream card for the about, privacy and level pages.</summary>
    public static void DrawPageCard(SKCanvas c) =>
        ShellKit.Card(c, new SKRect(8, 6, 632, 390), 64, 26, ShellKit.CardBand, ShellKit.CardBandEdge);

    // ------------------------------------------------------------------ logo

    /// <summary>
    /// 420 x 120: "Quillot Train" in bouncing sticker letters riding a short rail, pulled by the
    /// little side-view engine, with puffs of steam above its chimney.
    /// </summary>
    public static void DrawTitle(SKCanvas c)
    {
        // The shared height reference: the rail's top edge is at railY - 3 = 101 and the letters'
        // baseline at railY - 22 = 82.
        const float railY = 104;
        DrawLogoRail(c, 6, 414, railY);

        // The engine at the front (right), as if it pulls the letters along.
        using (Gfx.Save(c))
        {
            // The translation comes before the scale, so it is in unscaled pixels. The engine's
            // own y = 43 becomes 38.7 after scaling and lands on the rail's top edge: 62.3 + 38.7
            // = 101.
            c.Translate(330, railY - 3f - 43f * 0.9f);
            c.Scale(0.9f);
            DecoDrawer.DrawEngine(c, DecoDrawer.WhiteGreen);
        }
        using (Gfx.Shadow(c, 0, 1f, 1.2f, Black.WithA(0.25f)))
        {
            using var steam = Gfx.Shaded(Gfx.Radial(395, 40, 30, SKColors.White, Gfx.Hex("#DCE6EE")));
            foreach (var (x, y, r) in new[] { (398f, 52f, 5.5f), (392f, 40f, 7.5f), (402f, 28f, 9f), (390f, 20f, 6f) })
                c.DrawCircle(x, y, r, steam);
        }

        var words = new (string text, SKColor top, SKColor bottom, float x0, float x1, float size)[]
        {
            ("Quillot", Gfx.Hex("#FFE36A"), Gfx.Hex("#F59A1E"), 8, 198, 58),
            ("Train", Gfx.Hex("#9BE86A"), Gfx.Hex("#2E9A48"), 214, 330, 58),
        };
        // Carried from word to word so that the bounce continues across the gap: "Quillot" uses 0
        // to 6 and "Train" starts at 7, an odd letter.
        var index = 0;
        foreach (var w in words)
            index = DrawBouncyWord(c, w.text, w.x0, w.x1, railY - 22, w.size, w.top, w.bottom, index);
    }

    private static void DrawLogoRail(SKCanvas c, float x0, float x1, float y)
    {
        using (Gfx.Shadow(c, 0, 1, 1.2f, Black.WithA(0.4f)))
        {
            using var sleeper = Gfx.Fill(Gfx.Hex("#6B4A32"));
            // Sleepers are 4.5 px wide at a 9 px pitch, which leaves equal gaps. For the logo's 6
            // to 414 span the last one starts at 405. The rail is drawn after them so that it lies
            // across the top.
            for (var x = x0 + 3; x < x1 - 2; x += 9)
                c.DrawRoundRect(new SKRect(x, y - 1.5f, x + 4.5f, y + 6.5f), 1, 1, sleeper);
            using var rail = Gfx.Shaded(Gfx.Linear(0, y - 3, 0, y + 1, Gfx.Hex("#E4E9EE"), Gfx.Hex("#7D858F")));
            c.DrawRoundRect(new SKRect(x0, y - 3, x1, y + 0.8f), 1.5f, 1.5f, rail);
        }
    }

    /// <summary>
    /// One word of the logo, each letter tilted and lifted a little in turn, with a white sticker
    /// edge, a dark outline, a gradient face and a gloss. Returns the running letter index.
    /// </summary>
    private static int DrawBouncyWord(SKCanvas c, string text, float x0, float x1, float baseline, float size,
        SKColor top, SKColor bottom, int index)
    {
        using var font = ShellKit.MakeFont(size);
        var width = font.MeasureText(text);
        // Only ever shrinks the font. A word measuring 145 px in a 116 px slot would get 0.8,
        // while a shorter word keeps its size and is just centred.
        var fit = Math.Min(1f, (x1 - x0) / width);
        font.Size *= fit;
        width = font.MeasureText(text);
        var x = (x0 + x1) / 2f - width / 2f;

        var letters = new List<SKPath>();
        foreach (var ch in text)
        {
            var s = ch.ToString();
            var advance = font.MeasureText(s);
            // Even letters rise and odd ones sink, with a small sine term to break the regularity.
            // At size 58, letter 0 moves up about 2 px and letter 1 down about 0.9 px. Lift and
            // edge widths follow the requested size, not the fitted one.
            var lift = (index % 2 == 0 ? -1f : 1f) * size * 0.035f - size * 0.02f * MathF.Sin(index * 1.3f);
            var tilt = (index % 2 == 0 ? -5f : 4f);
            var path = font.GetTextPath(s, new SKPoint(x, baseline + lift));
            var b = path.Bounds;
            // Each letter turns about the centre of its own bounds, so the tilt does not shift it
            // along the word.
            path.Transform(SKMatrix.CreateRotationDegrees(tilt, b.MidX, b.MidY));
            letters.Add(path);
            x += advance;
            index++;
        }

        var outline = Gfx.Hex("#22324A");
        using (Gfx.Shadow(c, 0, size * 0.05f, size * 0.05f, Black.WithA(0.5f)))
        {
            // The edges are painted for all letters in separate passes, so no letter's white edge
            // can cover its neighbour's outline or face. At size 58 the white reaches 5.8 px
            // outside the glyph and the dark outline 2.9 px, which leaves a white border of 2.9
            // px.
            using var sticker = Gfx.Stroke(SKColors.White, size * 0.2f, SKStrokeCap.Round, SKStrokeJoin.Round);
            foreach (var p in letters) c.DrawPath(p, sticker);
        }
        using var dark = Gfx.Stroke(outline, size * 0.1f, SKStrokeCap.Round, SKStrokeJoin.Round);
        foreach (var p in letters) c.DrawPath(p, dark);
        foreach (var p in letters)
        {
            var b = p.Bounds;
            using var face = Gfx.Shaded(Gfx.Linear(0, b.Top, 0, b.Bottom, top, bottom));
            c.DrawPath(p, face);
            using (Gfx.Save(c))
            {
                c.ClipPath(p, SKClipOperation.Intersect, true);
                using var gloss = Gfx.Fill(SKColors.White.WithA(0.35f));
                // Covers the top 38 percent of the tilted bounds. The clip to the glyph gives it
                // its shape, and the extra 2 px keep the rectangle's sides out of sight.
                c.DrawRect(new SKRect(b.Left - 2, b.Top - 2, b.Right + 2, b.Top + b.Height * 0.38f), gloss);
            }
            // This is the last pass over the letters, so each path is released here; a pass added
            // later would need them kept alive.
            p.Dispose();
        }
        return index;
    }
}
