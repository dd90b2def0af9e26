/*
 * Paints the 800 by 480 leaderboard backdrop in one pass from far to near, with Draw as the entry
 * point. Sky, ridges and trees come first, then station, platform, track and engine, then the
 * foreground grass, and a dark veil goes over the lot. Later layers hide the rough lower edges of
 * earlier ones, so the call order is part of the picture. PlatformTop and Line tie the pieces
 * together: the station stands on the first, while track, engine and grass follow the second.
 * Random details come from generators with fixed seeds.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// 800 x 480 leaderboard backdrop: a railway station at dusk, lamps lit under the platform canopy
/// and an engine waiting at the platform, the whole scene dimmed under a soft navy veil so the
/// white card and its rows stay the brightest thing on screen.
/// </summary>
public static class BoardBackground
{
    /// <summary>
    /// The main generator uses this value and the two ridges use the next two, so the ridge shapes
    /// do not depend on how many random values the rest of the scene consumes.
    /// </summary>
    private const int Seed = 8401;
    private static readonly SKColor Black = SKColors.Black;
    private static readonly SKColor Lamp = Gfx.Hex("#FFD27A");

    /// <summary>
    /// House, door, canopy posts and bench legs all end at this height, so moving it keeps their
    /// feet on the slab; the slab's own lower edge stays at 390.
    /// </summary>
    private const float PlatformTop = 366f;

    /// <summary>
    /// Gives the track's height at x, a slow wave between 401.5 and 406.5. At x = 94 it is about
    /// 406.
    /// </summary>
    private static float Line(float x) => 404f + 2.5f * MathF.Sin(x / 180f + 0.4f);

    public static void Draw(SKCanvas c)
    {
        // One generator feeds the stars, clouds, trees, tufts and bushes in turn. Adding or
        // removing a draw from it changes the random details that come after.
        var rng = new Rng(Seed);
        Scenery.Sky(c, 340, Gfx.Hex("#18204A"), Gfx.Hex("#3C3A78"), Gfx.Hex("#9A5C8C"), Gfx.Hex("#F29A7A"), Gfx.Hex("#FFC58A"));
        for (var i = 0; i < 120; i++)
        {
            var x = rng.Range(0, 800);
            var y = rng.Range(0, 170);
            // The last factor fades stars toward the bright horizon: full strength at y 0 and
            // about a tenth at y 170. Dividing by 190 rather than 170 keeps it above zero over the
            // whole range.
            using var star = Gfx.Fill(Gfx.Hex("#FFF8E0").WithA(rng.Range(0.3f, 0.85f) * (1f - y / 190f)));
            c.DrawCircle(x, y, rng.Range(0.4f, 1f), star);
        }
        DrawCrescent(c, 110, 70, 15);
        Scenery.Sun(c, 250, 300, 18, Gfx.Hex("#FFB45A"), Gfx.Hex("#FFC98A"));
        foreach (var (x, y, s) in new[] { (330f, 210f, 14f), (620f, 150f, 17f), (80f, 230f, 11f) })
            Scenery.Cloud(c, x, y, s, Gfx.Hex("#E79A9A"), Gfx.Hex("#6E4A7A"), rng, 0.75f);

        Scenery.Hill(c, Scenery.Ridge(286, 60, Seed + 1, 330), 380, Gfx.Hex("#5A4A7E"), Gfx.Hex("#7E5E86"));
        var hills = Scenery.Ridge(320, 28, Seed + 2, 260);
        // Trees are planted from just outside the left edge to just past the right one. With steps
        // of 18 to 30 px that makes roughly 28 to 47 trees. Each base sits 6 px below the ridge,
        // and the hill filled afterwards buries it.
        for (var x = -10f; x < 820f; x += rng.Range(18, 30))
            Scenery.Tree(c, x, hills(x) + 6, rng.Range(10, 15), Gfx.Hex("#2E3F52").Shade(rng.Range(-0.1f, 0.08f)), rng);
        Scenery.Hill(c, hills, 480, Gfx.Hex("#30445A"), Gfx.Hex("#22303F"), Gfx.Hex("#C98A8A"));

        DrawStation(c);
        DrawPlatform(c);
        Scenery.SideTrack(c, Line, 1f, Gfx.Hex("#5E5866"), Gfx.Hex("#3A2A24"), Gfx.Hex("#B8B4C8"));
        DrawEngine(c);

        // Dark grass in front of the line.
        using (var grass = Gfx.Shaded(Gfx.Linear(0, 418, 0, 480, Gfx.Hex("#2A4434"), Gfx.Hex("#16261E"))))
        {
            // The grass edge follows the track 12 px lower, so it keeps an even distance however
            // the line curves. The tufts below use the same offset to grow along that edge.
            using var g = Scenery.Area(x => Line(x) + 12, 480);
            c.DrawPath(g, grass);
        }
        Scenery.Tufts(c, x => Line(x) + 12, 260, Gfx.Hex("#0E1C14").WithA(0.6f), rng, 4.5f);
        foreach (var x in new[] { 30f, 290f, 540f, 780f })
            Scenery.Bush(c, x, rng.Range(462, 476), rng.Range(11, 15), Gfx.Hex("#24402E"), rng);

        // The veil: dusk deepened, darkest toward the edges.
        var ink = Gfx.Hex("#0A1024");
        // Painted last so it dims lamps and windows too. Opacity is 0.3 at the centre, 0.38 at 288
        // px and 0.58 at 480 px; a bottom corner is about 472 px away and so gets close to the
        // maximum.
        using var veil = Gfx.Shaded(Gfx.Radial(400, 230, 480,
            new[] { ink.WithA(0.3f), ink.WithA(0.38f), ink.WithA(0.58f) }, new[] { 0f, 0.6f, 1f }));
        c.DrawRect(new SKRect(0, 0, 800, 480), veil);
    }

    private static void DrawCrescent(SKCanvas c, float x, float y, float r)
    {
        using var halo = Gfx.Shaded(Gfx.Radial(x, y, r * 4, Gfx.Hex("#FFF2C8").WithA(0.35f), Gfx.Hex("#FFF2C8").WithA(0f)));
        c.DrawCircle(x, y, r * 4, halo);
        using var moon = new SKPath();
        moon.AddCircle(x, y, r);
        using var bite = new SKPath();
        // For r = 15 the bite has radius 12.75 and sits 6.75 right and 3.75 up. It breaks through
        // the moon's upper right edge and leaves a crescent about 10 px thick at the lower left.
        bite.AddCircle(x + r * 0.45f, y - r * 0.25f, r * 0.85f);
        using var shape = moon.Op(bite, SKPathOp.Difference);
        using var fill = Gfx.Shaded(Gfx.Radial(x - r * 0.4f, y, r * 1.3f, Gfx.Hex("#FFFBEA"), Gfx.Hex("#F2DDA0")));
        c.DrawPath(shape, fill);
    }

    /// <summary>A station house with glowing arched windows and a clock, and a canopy over the platform.</summary>
    private static void DrawStation(SKCanvas c)
    {
        var wall = Gfx.Hex("#8A6470");
        var house = new SKRect(480, 250, 700, PlatformTop);
        using (Gfx.Shadow(c, 0, 2, 3, Black.WithA(0.4f)))
        {
            // Gable roof with a clock in the gable.
            using var roof = new SKPath();
            // The gable is centred on the house at x 590 and overhangs each wall by 14 px. Its
            // base at y 256 overlaps the wall top at 250, and the eave strip drawn later covers
            // that join.
            roof.MoveTo(466, 256);
            roof.LineTo(590, 196);
            roof.LineTo(714, 256);
            roof.Close();
            using var roofFill = Gfx.Shaded(Gfx.Linear(0, 196, 0, 256, Gfx.Hex("#5A3E5E"), Gfx.Hex("#36263E")));
            using var walls = Gfx.Shaded(Gfx.Linear(house.Left, 0, house.Right, 0, wall.Shade(0.12f), wall.Shade(-0.2f)));
            c.DrawRect(house, walls);
            c.DrawPath(roof, roofFill);
            using var chimney = Gfx.Fill(Gfx.Hex("#4A3446"));
            // Unlike walls and roof, the chimney goes on after the roof, so its foot at y 236
            // stands visibly in front of the slope, which is at about y 220 to 227 there.
            c.DrawRect(new SKRect(640, 206, 654, 236), chimney);
        }
        // Brick courses, faint.
        using (var course = Gfx.Stroke(Black.WithA(0.12f), 0.6f))
            for (var y = house.Top + 8; y < house.Bottom; y += 8) c.DrawLine(house.Left, y, house.Right, y, course);
        using (var eave = Gfx.Fill(Gfx.Hex("#2A1E30")))
            c.DrawRect(new SKRect(470, 254, 710, 259), eave);
        using var face = Gfx.Shaded(Gfx.Radial(588, 228, 12, Gfx.Hex("#FFFBEA"), Gfx.Hex("#F2DDA0")));
        c.DrawCircle(590, 230, 11, face);
        using var clockRim = Gfx.Stroke(Gfx.Hex("#2A1E30"), 1.6f);
        c.DrawCircle(590, 230, 11, clockRim);
        using var hands = Gfx.Stroke(Gfx.Hex("#2A1E30"), 1.2f, SKStrokeCap.Round);
        c.DrawLine(590, 230, 590, 222, hands);
        c.DrawLine(590, 230, 595.5f, 232, hands);

        // Warm windows and the door, with light spilling out onto the wall.
        foreach (var x in new[] { 500f, 548f, 640f })
            LitWindow(c, new SKRect(x, 276, x + 30, 326));
        using var spill = Gfx.Shaded(Gfx.Radial(606, 340, 40, Lamp.WithA(0.45f), Lamp.WithA(0f)));
        c.DrawCircle(606, 340, 40, spill);
        using var door = Gfx.Shaded(Gfx.Linear(0, 290, 0, PlatformTop, Gfx.Hex("#FFE7A8"), Gfx.Hex("#F2A84A")));
        c.DrawRoundRect(new SKRect(592, 290, 620, PlatformTop), 12, 12, door);
        using var frame = Gfx.Stroke(Gfx.Hex("#3A2A30"), 2f);
        // The frame is 12 px taller than the door so that its rounded bottom corners fall below
        // the platform's surface. DrawPlatform then paints over them, which is why it has to run
        // after this method.
        c.DrawRoundRect(new SKRect(592, 290, 620, PlatformTop + 12), 12, 12, frame);

        // Canopy on slim posts reaching left along the platform, lamps hanging under it.
        using var post = Gfx.Fill(Gfx.Hex("#232634"));
        foreach (var x in new[] { 200f, 290f, 380f, 470f })
            c.DrawRect(new SKRect(x - 1.6f, 300, x + 1.6f, PlatformTop), post);
        using (Gfx.Shadow(c, 0, 2, 2.5f, Black.WithA(0.45f)))
        {
            using var canopy = new SKPath();
            canopy.MoveTo(180, 300);
            canopy.LineTo(196, 286);
            // The canopy runs 4 px past the house's left wall at x 480, so the two meet without a
            // gap.
            canopy.LineTo(484, 286);
            canopy.LineTo(484, 300);
            canopy.Close();
            using var canopyFill = Gfx.Shaded(Gfx.Linear(0, 286, 0, 300, Gfx.Hex("#4A6E7A"), Gfx.Hex("#2A4450")));
            c.DrawPath(canopy, canopyFill);
        }
        using var valance = Gfx.Fill(Gfx.Hex("#E8E0D0").WithA(0.8f));
        // Dots of radius 2.6 every 6 px, centred on the canopy's lower edge, make a scalloped trim
        // with 0.8 px between them.
        for (var x = 182f; x < 484; x += 6) c.DrawCircle(x + 3, 300, 2.6f, valance);
        // Each lamp hangs midway between two posts, for example (200 + 290) / 2 = 245.
        // DrawPlatform repeats these x values for the light on the paving, so move both together.
        foreach (var x in new[] { 245f, 335f, 425f })
            HangingLamp(c, x, 303);
    }

    private static void LitWindow(SKCanvas c, SKRect w)
    {
        using var glow = Gfx.Shaded(Gfx.Radial(w.MidX, w.MidY, w.Height, Lamp.WithA(0.4f), Lamp.WithA(0f)));
        c.DrawCircle(w.MidX, w.MidY, w.Height, glow);
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRoundRect(w, w.Width / 2f, w.Width / 2f));
        using var pane = Gfx.Shaded(Gfx.Linear(0, w.Top, 0, w.Bottom, Gfx.Hex("#FFF1C0"), Gfx.Hex("#F5B24E")));
        c.DrawRect(new SKRect(w.Left, w.MidY, w.Right, w.Bottom), pane);
        // The arched pane is a circle plus two rectangles sharing one gradient, so they read as
        // one sheet. For the 30 by 50 window at y 276 the circle is centred at y 291, the middle
        // piece covers 291 to 302 and the lower one 301 to 326; the 1 px overlap hides the seam.
        // The window has to be taller than it is wide.
        c.DrawCircle(w.MidX, w.Top + w.Width / 2f, w.Width / 2f, pane);
        c.DrawRect(new SKRect(w.Left, w.Top + w.Width / 2f, w.Right, w.MidY + 1), pane);
        using var bars = Gfx.Stroke(Gfx.Hex("#3A2A30"), 1.6f);
        c.DrawLine(w.MidX, w.Top, w.MidX, w.Bottom, bars);
        c.DrawLine(w.Left, w.MidY + 4, w.Right, w.MidY + 4, bars);
        using var frame = Gfx.Stroke(Gfx.Hex("#E8E0D0"), 2f);
        using var outline = new SKPath();
        outline.MoveTo(w.Left, w.Bottom);
        outline.LineTo(w.Left, w.Top + w.Width / 2f);
        // The arc starts at 180, the left side where the previous line ended, and sweeps clockwise
        // over the top to the right side, so the outline continues without a jump.
        outline.ArcTo(new SKRect(w.Left, w.Top, w.Right, w.Top + w.Width), 180, 180, false);
        outline.LineTo(w.Right, w.Bottom);
        outline.Close();
        c.DrawPath(outline, frame);
    }

    private static void HangingLamp(SKCanvas c, float x, float top)
    {
        using var pool = Gfx.Shaded(Gfx.Radial(x, top + 14, 46, Lamp.WithA(0.45f), Lamp.WithA(0f)));
        c.DrawCircle(x, top + 14, 46, pool);
        using var wire = Gfx.Stroke(Gfx.Hex("#232634"), 1f);
        // The top argument lies 3 px under the canopy's lower edge at 300, so the wire starts 2 px
        // above it, at y 301, and runs down to the hood.
        c.DrawLine(x, top - 2, x, top + 6, wire);
        using var shade = Gfx.Fill(Gfx.Hex("#2A3040"));
        using var hood = new SKPath();
        hood.MoveTo(x - 6, top + 11);
        hood.LineTo(x - 2, top + 6);
        hood.LineTo(x + 2, top + 6);
        hood.LineTo(x + 6, top + 11);
        hood.Close();
        c.DrawPath(hood, shade);
        using var bulb = Gfx.Shaded(Gfx.Radial(x, top + 12, 3.5f, Gfx.Hex("#FFFDF0"), Lamp));
        c.DrawCircle(x, top + 12, 3f, bulb);
    }

    private static void DrawPlatform(SKCanvas c)
    {
        using (Gfx.Shadow(c, 0, 2, 2, Black.WithA(0.4f)))
        {
            using var slab = Gfx.Shaded(Gfx.Linear(0, PlatformTop, 0, 392, Gfx.Hex("#8C8496"), Gfx.Hex("#5E5868")));
            c.DrawRect(new SKRect(150, PlatformTop, 810, 390), slab);
        }
        using var edge = Gfx.Fill(Gfx.Hex("#E8D27A").WithA(0.85f));
        c.DrawRect(new SKRect(150, PlatformTop + 9, 810, PlatformTop + 11.5f), edge);
        using var joints = Gfx.Stroke(Black.WithA(0.18f), 0.6f);
        for (var x = 160f; x < 810; x += 22) c.DrawLine(x, PlatformTop, x - 2, PlatformTop + 9, joints);
        // Warm light from the lamps on the paving.
        foreach (var x in new[] { 245f, 335f, 425f, 606f })
        {
            using var pool = Gfx.Shaded(Gfx.Radial(x, PlatformTop + 4, 40, Lamp.WithA(0.35f), Lamp.WithA(0f)));
            c.DrawOval(x, PlatformTop + 4, 40, 8, pool);
        }
        // A bench under the canopy.
        using var bench = Gfx.Fill(Gfx.Hex("#6B4A32"));
        c.DrawRoundRect(new SKRect(310, 350, 358, 354), 1, 1, bench);
        c.DrawRoundRect(new SKRect(310, 342, 358, 346), 1, 1, bench);
        using var legs = Gfx.Fill(Gfx.Hex("#232634"));
        c.DrawRect(new SKRect(313, 354, 315.5f, PlatformTop), legs);
        c.DrawRect(new SKRect(352.5f, 354, 355, PlatformTop), legs);
    }

    /// <summary>The blue engine waiting at the platform, its headlamp lit.</summary>
    private static void DrawEngine(SKCanvas c)
    {
        const float scale = 1.6f, x = 24f;
        // Puts the engine's local height 41.5 at 2.5 px below the track line, measured at x 94.
        // With the line at about 406 there, y comes to 406 - 66.4 + 2.5, or about 342.
        var y = Line(x + 70) - 41.5f * scale + 2.5f;
        using (Gfx.Save(c))
        {
            c.Translate(x, y);
            c.Scale(scale);
            DecoDrawer.DrawEngine(c, DecoDrawer.Blue);
        }
        // The transform has been undone by now, so the lamp's local point (88.3, 16) is scaled and
        // shifted by hand to about (165.3, 367.7). That keeps the beam's radius in canvas pixels.
        var lamp = new SKPoint(x + 88.3f * scale, y + 16 * scale);
        using var beam = Gfx.Shaded(Gfx.Radial(lamp.X, lamp.Y, 40, Gfx.Hex("#FFF4C0").WithA(0.55f), Gfx.Hex("#FFF4C0").WithA(0f)));
        c.DrawCircle(lamp, 40, beam);
        using var steam = Gfx.Shaded(Gfx.Radial(x + 130, y - 10, 30, SKColors.White.WithA(0.7f), Gfx.Hex("#C8C8E0").WithA(0.5f)));
        // These offsets are canvas pixels from the engine's corner and are not scaled with it. The
        // puffs climb from 4 to 40 px above that corner while drifting left, back over the engine.
        foreach (var (dx, dy, r) in new[] { (118f, -4f, 6f), (112f, -16f, 8f), (102f, -30f, 10f), (86f, -40f, 8f) })
            c.DrawCircle(x + dx, y + dy, r, steam);
    }
}
