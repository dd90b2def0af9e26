/*
 * Draws the separate pictures of the exit prompt: a night landscape, a darkening veil, a title
 * ribbon and a promo button in two variants. The public methods do not depend on each other and
 * can be called in any order, each on its own canvas. The landscape is painted from back to front,
 * so nearer hills hide the feet of trees and the lower stars. Its Rng is used in sequence, so an
 * added draw changes the clouds, trees, tufts or fireflies that follow.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The exit prompt: a moonlit railway behind a dark veil, its title and the promo buttons.</summary>
public static class ExitPromptDrawer
{
    private const int Seed = 8301;
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>
    /// Height of the track at x, between 394 and 402. One full wave is about 1005 units long, so
    /// the 800-unit picture shows less than one bend. Track and tufts both use this function and so
    /// stay aligned.
    /// </summary>
    private static float Line(float x) => 398f + 4f * MathF.Sin(x / 160f + 2f);

    public static void DrawNightBackground(SKCanvas c)
    {
        var rng = new Rng(Seed);
        Scenery.Sky(c, 330, Gfx.Hex("#08122A"), Gfx.Hex("#17295A"), Gfx.Hex("#34507F"));
        for (var i = 0; i < 220; i++)
        {
            var x = rng.Range(0, 800);
            var y = rng.Range(0, 300);
            var r = rng.Range(0.35f, 1.1f);
            // Stars fade towards the horizon: the factor is 1 at y = 0 and about 0.17 at y = 300.
            using var star = Gfx.Fill(Gfx.Hex("#FFF8E0").WithA(rng.Range(0.3f, 0.9f) * (1f - y / 360f)));
            c.DrawCircle(x, y, r, star);
        }
        DrawMoon(c, 640, 80, 26);
        foreach (var (x, y, s) in new[] { (150f, 90f, 16f), (420f, 60f, 12f), (720f, 150f, 13f) })
            Scenery.Cloud(c, x, y, s, Gfx.Hex("#5D6E9E"), Gfx.Hex("#2A3A66"), rng, 0.55f);

        Scenery.Hill(c, Scenery.Ridge(250, 80, Seed + 1, 340), 360, Gfx.Hex("#22375E"), Gfx.Hex("#1B2C4C"), Gfx.Hex("#4A6796"));
        // Kept as a function because both the trees and the hill need the same ridge height.
        var hills = Scenery.Ridge(320, 46, Seed + 2, 260);
        for (var x = -10f; x < 820f; x += rng.Range(22, 36))
            Scenery.Tree(c, x, hills(x) + 10, rng.Range(10, 15), Gfx.Hex("#1C3A3A").Shade(rng.Range(-0.1f, 0.1f)), rng);
        Scenery.Hill(c, hills, 480, Gfx.Hex("#1E3D3E"), Gfx.Hex("#132A2C"), Gfx.Hex("#3E6470"));
        var meadow = Scenery.Ridge(372, 10, Seed + 3, 230);
        Scenery.Hill(c, meadow, 480, Gfx.Hex("#28503F"), Gfx.Hex("#173326"), Gfx.Hex("#4F7F78"));
        // Lamps come after the meadow, since their feet stand 10 units below its ridge and would
        // otherwise be painted over.
        DrawLamp(c, 214, meadow(214) + 10);
        DrawLamp(c, 590, meadow(590) + 10);
        Scenery.SideTrack(c, Line, 1f, Gfx.Hex("#4C5260"), Gfx.Hex("#2E2420"), Gfx.Hex("#9FB3CF"));
        Scenery.Tufts(c, x => Line(x) + 10, 260, Gfx.Hex("#0F2419").WithA(0.6f), rng, 4.5f);

        // Fireflies over the meadow.
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(20, 780);
            var y = rng.Range(340, 470);
            // Both stops have the same colour and only the alpha drops to 0, so the glow ends
            // without a visible rim.
            using var glow = Gfx.Shaded(Gfx.Radial(x, y, 4, Gfx.Hex("#FFF2A0").WithA(0.8f), Gfx.Hex("#FFF2A0").WithA(0f)));
            c.DrawCircle(x, y, 4, glow);
            using var dot = Gfx.Fill(Gfx.Hex("#FFFBD8"));
            c.DrawCircle(x, y, 0.7f, dot);
        }
    }

    /// <summary>
    /// Layers a wide halo, the disc and three craters. Everything scales with r; for r = 26 the
    /// halo reaches 130 units.
    /// </summary>
    private static void DrawMoon(SKCanvas c, float x, float y, float r)
    {
        using var halo = Gfx.Shaded(Gfx.Radial(x, y, r * 5, new[] { Gfx.Hex("#CFE0FF").WithA(0.45f), Gfx.Hex("#CFE0FF").WithA(0.1f), Gfx.Hex("#CFE0FF").WithA(0f) }, new[] { 0f, 0.35f, 1f }));
        c.DrawCircle(x, y, r * 5, halo);
        using var disc = Gfx.Shaded(Gfx.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, Gfx.Hex("#FFFDF2"), Gfx.Hex("#E4E2CF")));
        c.DrawCircle(x, y, r, disc);
        using var crater = Gfx.Fill(Gfx.Hex("#C9C6B0").WithA(0.55f));
        c.DrawCircle(x + r * 0.3f, y + r * 0.15f, r * 0.2f, crater);
        c.DrawCircle(x - r * 0.25f, y + r * 0.4f, r * 0.12f, crater);
        c.DrawCircle(x - r * 0.05f, y - r * 0.35f, r * 0.1f, crater);
    }

    /// <summary>A railway lamp post with a warm pool of light.</summary>
    private static void DrawLamp(SKCanvas c, float x, float ground)
    {
        // The glow is centred 30 units above the ground with radius 70, so it also lights 40 units
        // of meadow below the foot.
        using var pool = Gfx.Shaded(Gfx.Radial(x, ground - 30, 70, Gfx.Hex("#FFD27A").WithA(0.35f), Gfx.Hex("#FFD27A").WithA(0f)));
        c.DrawCircle(x, ground - 30, 70, pool);
        using var post = Gfx.Fill(Gfx.Hex("#1A1E26"));
        c.DrawRect(new SKRect(x - 1.3f, ground - 44, x + 1.3f, ground), post);
        c.DrawRect(new SKRect(x - 4, ground - 3, x + 4, ground), post);
        c.DrawRoundRect(new SKRect(x - 4.5f, ground - 54, x + 4.5f, ground - 44), 1.5f, 1.5f, post);
        using var light = Gfx.Shaded(Gfx.Radial(x, ground - 49, 4, Gfx.Hex("#FFFBE0"), Gfx.Hex("#FFC24A")));
        // Drawn last, as a 6 x 7 pane inside the 9 x 10 lamp head, leaving a dark frame around it.
        c.DrawRect(new SKRect(x - 3, ground - 52.5f, x + 3, ground - 45.5f), light);
    }

    /// <summary>800 x 480: a dark navy veil, about 0.55 opaque, deeper toward the edges.</summary>
    public static void DrawVeil(SKCanvas c)
    {
        var ink = Gfx.Hex("#070C18");
        // The corners lie about 466 units from the centre, so a radius of 470 brings them almost
        // to the darkest stop, 0.72. The 0.55 stop falls about 258 units out.
        using var veil = Gfx.Shaded(Gfx.Radial(400, 240, 470,
            new[] { ink.WithA(0.48f), ink.WithA(0.55f), ink.WithA(0.72f) }, new[] { 0f, 0.55f, 1f }));
        c.DrawRect(new SKRect(0, 0, 800, 480), veil);
    }

    /// <summary>440 x 100: "Do you want to exit?" on a navy ribbon.</summary>
    public static void DrawTitle(SKCanvas c) =>
        ShellKit.Ribbon(c, 46, 394, 48, 62, Gfx.Hex("#2F6A96"), "Do you want to exit?");

    /// <summary>200 x 90: the promo plate, a picture on the left and the caption on the right.</summary>
    public static void DrawPromo(SKCanvas c, bool download)
    {
        var col = download ? ButtonColours.Green : ButtonColours.Purple;
        var face = new SKRect(4, 3, 196, 82);
        ShellKit.Plate(c, face, 20, col, depth: 4);
        // Picture well on the left.
        var well = new SKRect(12, 11, 74, 73);
        using (Gfx.Shadow(c, 0, 0.8f, 1f, Black.WithA(0.45f)))
        {
            using var wellFill = Gfx.Shaded(Gfx.Radial(well.MidX - 8, well.Top + 10, 50, Gfx.Hex("#FFFFFF"), Gfx.Hex("#DDE7F0")));
            c.DrawRoundRect(well, 14, 14, wellFill);
        }
        if (download)
        {
            using var arrow = new SKPath();
            // With the well at (12, 11) to (74, 73) this gives cx = 43, top = 23 and bottom = 55.
            // The shaft runs down to 43, the head widens to 15 units each side, and the tip ends
            // at 57, above the tray line at 63.
            float cx = well.MidX, top = well.Top + 12, bottom = well.Bottom - 18;
            arrow.MoveTo(cx - 6, top);
            arrow.LineTo(cx + 6, top);
            arrow.LineTo(cx + 6, bottom - 12);
            arrow.LineTo(cx + 15, bottom - 12);
            arrow.LineTo(cx, bottom + 2);
            arrow.LineTo(cx - 15, bottom - 12);
            arrow.LineTo(cx - 6, bottom - 12);
            arrow.Close();
            // Arrow and tray share one layer, so they cast a single joined shadow.
            using (Gfx.Shadow(c, 0, 1, 1, Black.WithA(0.4f)))
            {
                using var fill = Gfx.Shaded(Gfx.Linear(0, top, 0, bottom, col.Light, col.Dark));
                c.DrawPath(arrow, fill);
                using var edge = Gfx.Stroke(col.Rim, 1.4f, SKStrokeCap.Round, SKStrokeJoin.Round);
                c.DrawPath(arrow, edge);
                using var tray = Gfx.Stroke(col.Base, 3.5f, SKStrokeCap.Round);
                c.DrawLine(well.Left + 13, well.Bottom - 10, well.Right - 13, well.Bottom - 10, tray);
            }
        }
        else
        {
            using (Gfx.Save(c))
            {
                // The move comes before the scaling, so its offsets are in plate units: the
                // engine's origin lands at (15, 30). The saved state keeps the scale away from the
                // captions.
                c.Translate(well.Left + 3, well.MidY - 12);
                c.Scale(0.58f);
                DecoDrawer.DrawEngine(c, DecoDrawer.Red);
            }
        }
        var words = download ? new[] { "Download" } : new[] { "More", "Games" };
        // Centres the text between the well and the right edge of the face: (74 + 196) / 2 + 1 =
        // 136. The width passed with each caption is 196 - 74 - 14 = 108.
        var textX = (well.Right + face.Right) / 2f + 1;
        if (words.Length == 1)
            ShellKit.Caption(c, words[0], textX, face.MidY, 24, face.Right - well.Right - 14, col.Base.Shade(-0.35f));
        else
        {
            // Two lines are set 13 above and 14 below the middle of the face, 27 units apart.
            ShellKit.Caption(c, words[0], textX, face.MidY - 13, 26, face.Right - well.Right - 14, col.Base.Shade(-0.35f));
            ShellKit.Caption(c, words[1], textX, face.MidY + 14, 26, face.Right - well.Right - 14, col.Base.Shade(-0.35f));
        }
    }
}
