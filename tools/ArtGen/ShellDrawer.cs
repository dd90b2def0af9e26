/*
 * Paints an 800 x 480 landscape back to front, so each layer hides the lower parts of the one
 * behind it, and the order of the calls is what gives the picture depth. One random stream runs
 * through the scenery and on into the foreground, while the ridges and the sign's grain take their
 * own seeds derived from the same constant. Height functions, one for each ridge and one for the
 * railway, map x to y, and plants, fence and signal are placed by asking them. The title sign
 * comes last, and the separate privacy card is just a call to the shared card builder.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The start-up screen: a railway landscape at dawn with the title on a painted sign, and the privacy card.</summary>
public static class ShellDrawer
{
    private const int Seed = 8001;
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>
    /// Height of the railway at x, a slow wave between 398 and 406. Track, tufts, flowers and
    /// signal all read it, so a change here moves them together.
    /// </summary>
    private static float Line(float x) => 402f + 4f * MathF.Sin(x / 170f + 1.1f);

    public static void DrawStartBackground(SKCanvas c)
    {
        // Each draw from this stream shifts the later ones, so adding, removing or reordering a
        // random call rearranges the scenery that follows it.
        var rng = new Rng(Seed);
        Scenery.Sky(c, 300, Gfx.Hex("#3E4F91"), Gfx.Hex("#8B7BB8"), Gfx.Hex("#F2A2A0"), Gfx.Hex("#FFD69A"));
        Scenery.Sun(c, 585, 222, 28, Gfx.Hex("#FFD46B"), Gfx.Hex("#FFE3A0"));
        foreach (var (x, y, s) in new[] { (90f, 178f, 16f), (250f, 212f, 11f), (700f, 160f, 18f), (470f, 196f, 10f) })
            Scenery.Cloud(c, x, y, s, Gfx.Hex("#FFD9C7"), Gfx.Hex("#C98FA8"), rng, 0.9f);
        // A few stars still out in the top of the sky.
        for (var i = 0; i < 40; i++)
        {
            var x = rng.Range(0, 800);
            var y = rng.Range(0, 110);
            // Stars fade towards the horizon: the height factor is 1 at y = 0 and about 0.15 at y
            // = 110. Dividing by 130 keeps it above zero over the whole range.
            using var star = Gfx.Fill(SKColors.White.WithA(rng.Range(0.25f, 0.7f) * (1f - y / 130f)));
            c.DrawCircle(x, y, rng.Range(0.5f, 1.1f), star);
        }

        // Hazy far mountains in dawn light, then greener hills coming forward.
        Scenery.Hill(c, Scenery.Ridge(268, 50, Seed + 1, 360), 330, Gfx.Hex("#9C8FBF"), Gfx.Hex("#C9A7B9"));
        var mist = Scenery.Ridge(282, 40, Seed + 2, 250);
        Scenery.Hill(c, mist, 360, Gfx.Hex("#7E9A8E"), Gfx.Hex("#A9B59A"), Gfx.Hex("#F6C9A2"));
        // Transparent at both ends and strongest halfway, at y = 285, so the haze band shows no
        // hard edge at 250 or 320.
        using (var haze = Gfx.Shaded(Gfx.Linear(0, 250, 0, 320, Gfx.Hex("#FFE3C0").WithA(0f), Gfx.Hex("#FFE3C0").WithA(0.45f), Gfx.Hex("#FFE3C0").WithA(0f))))
            c.DrawRect(new SKRect(0, 250, 800, 320), haze);
        var hills = Scenery.Ridge(330, 36, Seed + 3, 280);
        // The trees stand 6 units below the ridge line and are drawn before their hill, which then
        // covers their feet. The random step makes the spacing uneven.
        for (var x = -10f; x < 820f; x += rng.Range(20, 34))
            Scenery.Tree(c, x, hills(x) + 6, rng.Range(12, 17), Gfx.Hex("#46773E").Shade(rng.Range(-0.1f, 0.1f)), rng);
        Scenery.Hill(c, hills, 480, Gfx.Hex("#5E8F4A"), Gfx.Hex("#3F6E36"), Gfx.Hex("#E9C08A"));

        // The meadow with the line across it, lit warm from the low sun.
        var meadow = Scenery.Ridge(372, 10, Seed + 4, 230);
        Scenery.Hill(c, meadow, 480, Gfx.Hex("#8CBF5E"), Gfx.Hex("#4F8A3C"), Gfx.Hex("#F1D39A"));
        Scenery.Tufts(c, meadow, 200, Gfx.Hex("#3F7030").WithA(0.5f), rng, 3.5f);
        foreach (var x in new[] { 60f, 180f, 660f, 760f })
            Scenery.Bush(c, x, meadow(x) + 14, rng.Range(9, 12), Gfx.Hex("#4A8A3A"), rng);
        DrawFence(c, meadow);
        Scenery.SideTrack(c, Line, 1f, Gfx.Hex("#9A8E7E"), Gfx.Hex("#5A3E2A"), Gfx.Hex("#A8A9B4"));
        Scenery.Tufts(c, x => Line(x) + 10, 300, Gfx.Hex("#30652A").WithA(0.5f), rng, 4.5f);
        DrawForeground(c, rng);

        // A soft warm glow over everything from the sunrise.
        using (var glow = Gfx.Shaded(Gfx.Radial(585, 222, 420, Gfx.Hex("#FFD9A0").WithA(0.22f), Gfx.Hex("#FFD9A0").WithA(0f))))
            c.DrawRect(new SKRect(0, 0, 800, 480), glow);

        // Comes after the glow so that the sign keeps its own colours.
        DrawTitleSign(c);
    }

    /// <summary>Flowers and bushes in the grass below the line, and a signal showing green beside it.</summary>
    private static void DrawForeground(SKCanvas c, Rng rng)
    {
        foreach (var x in new[] { 30f, 250f, 520f, 770f })
            Scenery.Bush(c, x, rng.Range(452, 470), rng.Range(12, 16), Gfx.Hex("#3F8236"), rng);
        var petals = new[] { Gfx.Hex("#FFFFFF"), Gfx.Hex("#FFE27A"), Gfx.Hex("#FF9DB8") };
        for (var i = 0; i < 60; i++)
        {
            var x = rng.Range(0, 800);
            // The lower bound is at most 406 + 16 = 422, so the range to 478 never turns over and
            // flowers stay clear of the track.
            var y = rng.Range(Line(x) + 16, 478);
            using var p = Gfx.Fill(rng.Pick(petals));
            var r = rng.Range(1f, 1.6f);
            for (var k = 0; k < 5; k++)
            {
                // Five petals 72 degrees apart; the -90 puts the first one straight up, since y
                // grows downwards.
                var a = Gfx.Rad(k * 72 - 90);
                c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.7f, p);
            }
            using var heart = Gfx.Fill(Gfx.Hex("#F2A81D"));
            // Petals reach inwards to 0.3 r from the centre, so a heart of 0.55 r closes the gap
            // between them.
            c.DrawCircle(x, y, r * 0.55f, heart);
        }
        using (Gfx.Save(c))
        {
            // The move must precede the scaling, or the offset would be doubled too. At scale 2
            // the signal's own x = 7 lands on 664 + 14 = 678, the point where the line's height is
            // sampled.
            c.Translate(664, Line(678) + 18 - 55);
            c.Scale(2f);
            DecoDrawer.DrawSignal(c, Gfx.Hex("#2DBE4E"));
        }
    }

    private static void DrawFence(SKCanvas c, Func<float, float> ground)
    {
        using var wood = Gfx.Fill(Gfx.Hex("#7A5434"));
        using var rail = Gfx.Stroke(Gfx.Hex("#8E6440"), 1.6f, SKStrokeCap.Round);
        for (var x = 250f; x <= 560f; x += 26f)
        {
            var g = ground(x) + 4;
            c.DrawRoundRect(new SKRect(x - 1.4f, g - 14, x + 1.4f, g), 0.8f, 0.8f, wood);
            // Repeats the loop's limit so that a rail is drawn only where another post follows.
            // Posts run from 250 to 536; the next would be at 562, so the last one gets no rail.
            if (x + 26 <= 560)
            {
                var g2 = ground(x + 26) + 4;
                c.DrawLine(x, g - 10, x + 26, g2 - 10, rail);
                c.DrawLine(x, g - 5, x + 26, g2 - 5, rail);
            }
        }
    }

    /// <summary>A wooden sign hanging from two ropes in the upper middle, "Quillot Train" painted on it.</summary>
    private static void DrawTitleSign(SKCanvas c)
    {
        var board = new SKRect(210, 44, 590, 146);
        using var rope = Gfx.Stroke(Gfx.Hex("#6B4A2A"), 2.4f, SKStrokeCap.Round);
        using var ropeLight = Gfx.Stroke(Gfx.Hex("#B08A5A"), 0.8f, SKStrokeCap.Round);
        rope.PathEffect = null;
        foreach (var x in new[] { 260f, 540f })
        {
            // Starts above the picture to hide the round cap, and ends 8 units inside the board,
            // which is painted over it.
            c.DrawLine(x, -2, x, board.Top + 8, rope);
            c.DrawLine(x - 0.4f, -2, x - 0.4f, board.Top + 8, ropeLight);
        }
        using (Gfx.Shadow(c, 0, 5, 6, Black.WithA(0.45f)))
        {
            using var edge = Gfx.Fill(Gfx.Hex("#5A361C"));
            c.DrawRoundRect(board, 16, 16, edge);
            var face = new SKRect(board.Left + 5, board.Top + 5, board.Right - 5, board.Bottom - 5);
            using var wood = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.Bottom, Gfx.Hex("#D9A265"), Gfx.Hex("#B77A44"), Gfx.Hex("#9A5F32")));
            c.DrawRoundRect(face, 12, 12, wood);
            using (Gfx.Save(c))
            {
                // Grain lines may start as far right as 505 and run 180 further, well past the
                // face's edge at 585, so the clip trims them to the rounded board.
                using var clip = Gfx.RoundRect(face.Left, face.Top, face.Width, face.Height, 12);
                c.ClipPath(clip, SKClipOperation.Intersect, true);
                // Plank seams and grain.
                using var seam = Gfx.Stroke(Gfx.Hex("#6B4122").WithA(0.7f), 1.2f);
                c.DrawLine(face.Left, face.MidY, face.Right, face.MidY + 1, seam);
                // A separate stream keeps the grain the same however many numbers the landscape
                // has drawn.
                var rng = new Rng(Seed + 9);
                using var grain = Gfx.Stroke(Gfx.Hex("#6B4122").WithA(0.22f), 0.6f, SKStrokeCap.Round);
                for (var i = 0; i < 14; i++)
                {
                    var y = rng.Range(face.Top, face.Bottom);
                    var x0 = rng.Range(face.Left, face.Right - 80);
                    using var p = new SKPath();
                    p.MoveTo(x0, y);
                    // The control points sit at 30 and 60 and the end at 80 or more, so a grain
                    // line always runs left to right with only a slight waver.
                    p.CubicTo(x0 + 30, y + rng.Range(-2, 2), x0 + 60, y + rng.Range(-2, 2), x0 + rng.Range(80, 180), y + rng.Range(-1, 1));
                    c.DrawPath(p, grain);
                }
                using var gloss = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.Top + 20, SKColors.White.WithA(0.25f), SKColors.White.WithA(0f)));
                c.DrawRect(new SKRect(face.Left, face.Top, face.Right, face.Top + 20), gloss);
            }
            // Nail heads where the ropes hold the board.
            using var nail = Gfx.Shaded(Gfx.Radial(259, 51, 3, Gfx.Hex("#E4E9EE"), Gfx.Hex("#6E7680")));
            // The gradient centre is fixed at (259, 51), up and left of the nail at (260, 53), for
            // a lit look. It does not follow the board, so moving the board means changing it as
            // well.
            c.DrawCircle(260, board.Top + 9, 2.6f, nail);
            using var nail2 = Gfx.Shaded(Gfx.Radial(539, 51, 3, Gfx.Hex("#E4E9EE"), Gfx.Hex("#6E7680")));
            c.DrawCircle(540, board.Top + 9, 2.6f, nail2);
        }
        // Outside the shadow block because the caption casts its own. Text wider than 380 - 46 =
        // 334 is scaled down in proportion: 400 wide at size 54 would become about size 45.
        ShellKit.Caption(c, "Quillot Train", board.MidX, board.MidY + 3, 54, board.Width - 46,
            Gfx.Hex("#4A2A12"), Gfx.Hex("#FFF6DC"), Gfx.Hex("#FFD36B"), outlineFrac: 0.14f, shadow: 1.6f);
    }

    /// <summary>600 x 380: the privacy prompt's cream card with a plain title band.</summary>
    public static void DrawPrivacyCard(SKCanvas c) =>
        ShellKit.Card(c, new SKRect(8, 6, 592, 370), 60, 24, ShellKit.CardBand, ShellKit.CardBandEdge);
}
