/*
 * Draws the level tiles for the level page, with one method for an open level and one for the
 * locked state. Both place a ShellKit plate on the shared Face, inset it by 6 px for a smaller
 * coloured face and outline that, so the two kinds line up when they are shown side by side. The
 * open tile adds wood grain and a number, while the locked tile adds a padlock and takes no level,
 * so one image serves every locked level.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>80 x 80 level tiles: open ones are a wooden frame round a green face with the number, the locked one is grey with a padlock.</summary>
public static class LevelGridDrawer
{
    private static readonly SKColor Black = SKColors.Black;
    /// <summary>
    /// The plate area inside the tile. Inset by 6 it gives an inner face from (11, 10) to (69, 66),
    /// with its centre at (40, 38); the padlock and the number are placed from that centre.
    /// </summary>
    private static readonly SKRect Face = new(5, 4, 75, 72);

    public static void DrawOpen(SKCanvas c, int level)
    {
        ShellKit.Plate(c, Face, 15, ButtonColours.Wood, depth: 3.5f);
        // The grain crosses the whole plate, so it must come before the green face, which covers
        // it everywhere except on the frame.
        DrawGrain(c, Face, ButtonColours.Wood.Base);
        var inner = Inset(Face, 6);
        using (Gfx.Shadow(c, 0, 0.8f, 1f, Black.WithA(0.45f)))
        {
            using var face = Gfx.Shaded(Gfx.Radial(inner.MidX - 10, inner.Top + 8, inner.Width * 1.1f,
                Gfx.Hex("#8EDB6E"), Gfx.Hex("#3FA64B"), Gfx.Hex("#23773A")));
            c.DrawRoundRect(inner, 10, 10, face);
        }
        using var gloss = Gfx.Shaded(Gfx.Linear(0, inner.Top, 0, inner.MidY, SKColors.White.WithA(0.35f), SKColors.White.WithA(0f)));
        c.DrawRoundRect(new SKRect(inner.Left + 3, inner.Top + 2, inner.Right - 3, inner.MidY), 8, 8, gloss);
        using var rim = Gfx.Stroke(Gfx.Hex("#1B5E2E").WithA(0.8f), 1f);
        c.DrawRoundRect(inner, 10, 10, rim);
        // The invariant culture makes the text the same on every machine. The level is not
        // range-checked, and the caption gets 58 - 14 = 44 px of width whatever the number of
        // digits.
        var text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShellKit.Caption(c, text, inner.MidX, inner.MidY + 0.5f, 36, inner.Width - 14, Gfx.Hex("#1B4A26"), outlineFrac: 0.18f, shadow: 1.2f);
    }

    public static void DrawLocked(SKCanvas c)
    {
        ShellKit.Plate(c, Face, 15, ButtonColours.Stone, depth: 3.5f);
        var inner = Inset(Face, 6);
        using (Gfx.Shadow(c, 0, 0.8f, 1f, Black.WithA(0.4f)))
        {
            using var face = Gfx.Shaded(Gfx.Radial(inner.MidX - 10, inner.Top + 8, inner.Width * 1.1f,
                Gfx.Hex("#A9B0B8"), Gfx.Hex("#7F8892"), Gfx.Hex("#5E666F")));
            c.DrawRoundRect(inner, 10, 10, face);
        }
        using var rim = Gfx.Stroke(Gfx.Hex("#41474E").WithA(0.8f), 1f);
        c.DrawRoundRect(inner, 10, 10, rim);

        // Padlock: steel shackle over a gold body with a keyhole.
        var cx = inner.MidX;
        var cy = inner.MidY + 4;
        using (Gfx.Shadow(c, 0, 1.2f, 1.2f, Black.WithA(0.5f)))
        {
            using var shackle = Gfx.Stroke(Gfx.Hex("#DCE2E8"), 4.2f);
            // The arc is the upper half of an 18 px circle and ends at cy - 12, where the two legs
            // take over. They run to cy - 2, 3 px below the top of the body, and the body is drawn
            // afterwards to hide their ends.
            c.DrawArc(new SKRect(cx - 9, cy - 21, cx + 9, cy - 3), 180, 180, false, shackle);
            c.DrawLine(cx - 9, cy - 12, cx - 9, cy - 2, shackle);
            c.DrawLine(cx + 9, cy - 12, cx + 9, cy - 2, shackle);
            var body = new SKRect(cx - 15, cy - 5, cx + 15, cy + 17);
            using var bodyFill = Gfx.Shaded(Gfx.Linear(0, body.Top, 0, body.Bottom, Gfx.Hex("#FFE07A"), Gfx.Hex("#D9A21E"), Gfx.Hex("#A8740E")));
            c.DrawRoundRect(body, 4.5f, 4.5f, bodyFill);
            using var bodyEdge = Gfx.Stroke(Gfx.Hex("#7A520A"), 1f);
            c.DrawRoundRect(body, 4.5f, 4.5f, bodyEdge);
        }
        using var shine = Gfx.Stroke(SKColors.White.WithA(0.6f), 1.2f, SKStrokeCap.Round);
        c.DrawLine(cx - 11, cy - 1.5f, cx + 8, cy - 1.5f, shine);
        using var keyhole = Gfx.Fill(Gfx.Hex("#5A3C08"));
        c.DrawCircle(cx, cy + 4.5f, 2.8f, keyhole);
        using var slot = new SKPath();
        // The slot starts 0.5 px below the centre of the round hole, so the two shapes merge, and
        // it widens from 3.2 to 4.4 px towards its foot.
        slot.MoveTo(cx - 1.6f, cy + 5);
        slot.LineTo(cx + 1.6f, cy + 5);
        slot.LineTo(cx + 2.2f, cy + 12);
        slot.LineTo(cx - 2.2f, cy + 12);
        slot.Close();
        c.DrawPath(slot, keyhole);
    }

    private static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    /// <summary>A few soft wood-grain lines across the frame.</summary>
    private static void DrawGrain(SKCanvas c, SKRect face, SKColor ink)
    {
        using (Gfx.Save(c))
        {
            using var clip = Gfx.RoundRect(face.Left, face.Top, face.Width, face.Height, 15);
            // The clip uses the same corner radius of 15 as the plates, so the lines end at the
            // rounded outline.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var grain = Gfx.Stroke(ink.WithA(0.28f), 0.6f, SKStrokeCap.Round);
            for (var i = 0; i < 9; i++)
            {
                // On Face the nine lines run from y = 7 to y = 67.8, inside its 4 to 72 span.
                var y = face.Top + 3 + i * 7.6f;
                using var p = new SKPath();
                p.MoveTo(face.Left, y);
                p.CubicTo(face.Left + 20, y + 1.6f, face.Left + 46, y - 1.8f, face.Right, y + 0.8f);
                c.DrawPath(p, grain);
            }
        }
    }
}
