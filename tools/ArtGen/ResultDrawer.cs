/*
 * Draws the two result cards from shared parts, with ShellKit supplying the card body and the
 * caption. Both entry points lay down the card first, then the stars, then the title; the complete
 * card adds rays between card and stars so that the stars cover their centre. StarPlaces fixes the
 * layout for both, and the lit flag changes colours and gloss but not shape.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>460 x 320 level result cards: gold with three shining stars, or grey-red with three dull ones.</summary>
public static class ResultDrawer
{
    private static readonly SKRect CardRect = new(8, 6, 452, 312);
    private const float Band = 66;

    public static void DrawComplete(SKCanvas c)
    {
        ShellKit.Card(c, CardRect, Band, 24, Gfx.Hex("#E9A521"), Gfx.Hex("#A86A0E"), Gfx.Hex("#8F5A0C"));
        DrawRays(c);
        DrawStars(c, lit: true);
        // The title is placed at y = 6 + 4 + 33 + 1 = 44 and given 384 of the card's 444 pixels of
        // width.
        ShellKit.Caption(c, "Level Complete!", CardRect.MidX, CardRect.Top + 4 + Band / 2 + 1, 36, CardRect.Width - 60, Gfx.Hex("#6E3F06"));
    }

    public static void DrawFailed(SKCanvas c)
    {
        ShellKit.Card(c, CardRect, Band, 24, Gfx.Hex("#9C5A5A"), Gfx.Hex("#643434"), Gfx.Hex("#5A2E2E"));
        DrawStars(c, lit: false);
        ShellKit.Caption(c, "Level Failed", CardRect.MidX, CardRect.Top + 4 + Band / 2 + 1, 36, CardRect.Width - 60, Gfx.Hex("#3E1C1C"));
    }

    private static IEnumerable<(float x, float y, float r)> StarPlaces()
    {
        // Gives y = 120: the side stars land at (152, 128) and (308, 128), and the larger middle
        // one at (230, 120), drawn last.
        var y = CardRect.Top + Band + 48;
        yield return (CardRect.MidX - 78, y + 8, 26);
        yield return (CardRect.MidX + 78, y + 8, 26);
        yield return (CardRect.MidX, y, 34);
    }

    /// <summary>Soft golden rays behind the stars.</summary>
    private static void DrawRays(SKCanvas c)
    {
        var cx = CardRect.MidX;
        // Must match the middle star's y in StarPlaces, or the rays no longer spread from that
        // star.
        var cy = CardRect.Top + Band + 48;
        using (Gfx.Save(c))
        {
            using var clip = new SKPath();
            // The clip starts at y = 80, which keeps the upward rays off the title band.
            clip.AddRect(new SKRect(CardRect.Left + 10, CardRect.Top + Band + 8, CardRect.Right - 10, CardRect.Bottom - 10));
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            // The colour fades out at radius 130, before the ray tips at 160, so their cut ends
            // don't show.
            using var ray = Gfx.Shaded(Gfx.Radial(cx, cy, 130, Gfx.Hex("#FFD95A").WithA(0.45f), Gfx.Hex("#FFD95A").WithA(0f)));
            using var fan = new SKPath();
            for (var i = 0; i < 16; i++)
            {
                // Sixteen steps of 22.5 degrees close the circle; each ray is 10 degrees wide,
                // with a 12.5 degree gap after it.
                var a0 = Gfx.Rad(i * 22.5f);
                var a1 = Gfx.Rad(i * 22.5f + 10);
                fan.MoveTo(cx, cy);
                fan.LineTo(cx + MathF.Cos(a0) * 160, cy + MathF.Sin(a0) * 160);
                fan.LineTo(cx + MathF.Cos(a1) * 160, cy + MathF.Sin(a1) * 160);
                fan.Close();
            }
            c.DrawPath(fan, ray);
        }
    }

    private static void DrawStars(SKCanvas c, bool lit)
    {
        foreach (var (x, y, r) in StarPlaces())
        {
            using var star = Gfx.Star(x, y, r, r * 0.48f);
            using (Gfx.Shadow(c, 0, 2, 2.2f, SKColors.Black.WithA(0.45f)))
            {
                using var edge = Gfx.Stroke(lit ? Gfx.Hex("#A8620A") : Gfx.Hex("#6E6A66"), r * 0.16f, SKStrokeCap.Round, SKStrokeJoin.Round);
                // The edge goes under the fill, which hides its inner half: for r = 34 the stroke
                // is 5.4 wide and about 2.7 shows.
                c.DrawPath(star, edge);
                using var fill = lit
                    ? Gfx.Shaded(Gfx.Radial(x - r * 0.25f, y - r * 0.35f, r * 1.3f, Gfx.Hex("#FFF6B8"), Gfx.Hex("#FFD23D"), Gfx.Hex("#F29A12")))
                    : Gfx.Shaded(Gfx.Radial(x - r * 0.25f, y - r * 0.35f, r * 1.3f, Gfx.Hex("#E2DED8"), Gfx.Hex("#B4AEA8"), Gfx.Hex("#8E8882")));
                c.DrawPath(star, fill);
            }
            using (Gfx.Save(c))
            {
                // Cuts the gloss oval to the star, since it is wider than the star's upper point.
                c.ClipPath(star, SKClipOperation.Intersect, true);
                using var gloss = Gfx.Fill(SKColors.White.WithA(lit ? 0.35f : 0.25f));
                c.DrawOval(x - r * 0.15f, y - r * 0.45f, r * 0.7f, r * 0.35f, gloss);
            }
        }
    }
}
