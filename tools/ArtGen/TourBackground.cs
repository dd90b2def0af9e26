/*
 * Paints the whole 800 x 480 scene onto the given canvas from back to front: wall, far opening,
 * glazed arch, pennants, floor, platforms and beams, then a veil over everything. Floor and
 * platforms share one perspective: depth t runs from 0 at Horizon to 1 at y 480, and sizes grow
 * linearly with it. The only chance comes from one Rng with a fixed seed, passed to the far
 * opening for its skyline and then to the pennants for their colours.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// 800 x 480 championship backdrop: inside a grand railway hall at evening, a glazed iron arch
/// overhead with spotlights, championship pennants, lit platforms either side and the tracks
/// running off toward the far end, all under a navy veil a little deeper than the menu's so the
/// cards and panels read on top.
/// </summary>
public static class TourBackground
{
    private const int Seed = 9102;
    private static readonly SKColor Black = SKColors.Black;
    private static readonly SKColor Lamp = Gfx.Hex("#FFD27A");
    /// <summary>
    /// Moving Horizon shifts the wall's foot, the floor, the platforms and the feet of the far
    /// opening, but not that opening's arc, which uses literal coordinates. Spring sizes only the
    /// arch and its glass.
    /// </summary>
    private const float Cx = 400, Spring = 300, Horizon = 300;

    public static void Draw(SKCanvas c)
    {
        var rng = new Rng(Seed);
        // Back wall and the far end opening onto an evening sky.
        using (var wall = Gfx.Shaded(Gfx.Linear(0, 0, 0, Horizon, Gfx.Hex("#1A2446"), Gfx.Hex("#2E3A66"), Gfx.Hex("#4A4A7A"))))
            c.DrawRect(new SKRect(0, 0, 800, Horizon + 2), wall);
        DrawFarOpening(c, rng);
        DrawArch(c);
        DrawPennants(c, rng);
        DrawFloor(c);
        DrawPlatforms(c);
        DrawSpotlights(c);

        var ink = Gfx.Hex("#0A1024");
        // The radius of 480 just passes the corners, 466 from the centre, so they get nearly the
        // full 0.62 while the middle stays at 0.32. It comes last because it has to dim all the
        // layers.
        using var veil = Gfx.Shaded(Gfx.Radial(400, 240, 480,
            new[] { ink.WithA(0.32f), ink.WithA(0.42f), ink.WithA(0.62f) }, new[] { 0f, 0.6f, 1f }));
        c.DrawRect(new SKRect(0, 0, 800, 480), veil);
    }

    /// <summary>The far end of the hall: an arched opening with dusk and a signal light.</summary>
    private static void DrawFarOpening(SKCanvas c, Rng rng)
    {
        using var opening = new SKPath();
        opening.MoveTo(310, Horizon);
        opening.LineTo(310, 220);
        opening.ArcTo(new SKRect(310, 130, 490, 310), 180, 180, false);
        opening.LineTo(490, Horizon);
        opening.Close();
        using var sky = Gfx.Shaded(Gfx.Linear(0, 130, 0, Horizon, Gfx.Hex("#3C3A78"), Gfx.Hex("#B0648C"), Gfx.Hex("#FFB07A")));
        c.DrawPath(opening, sky);
        using (Gfx.Save(c))
        {
            c.ClipPath(opening, SKClipOperation.Intersect, true);
            Scenery.Sun(c, 400, 292, 16, Gfx.Hex("#FFB45A"), Gfx.Hex("#FFC98A"));
            using var city = Gfx.Fill(Gfx.Hex("#2A2448"));
            // Steps of 10 to 18 against widths of 8 to 14 let some buildings touch and leave gaps
            // between others. The last can begin just short of 490 and end past it; the clip trims
            // it.
            for (var x = 310f; x < 490; x += rng.Range(10, 18))
                c.DrawRect(new SKRect(x, Horizon - rng.Range(10, 34), x + rng.Range(8, 14), Horizon), city);
        }
        using var frame = Gfx.Stroke(Gfx.Hex("#0E1430"), 5f);
        // Stroked after the clip scope has closed, otherwise the outer half of the 5-wide line
        // would be cut away.
        c.DrawPath(opening, frame);
    }

    /// <summary>The iron and glass roof: a wide arch with ribs fanning from the middle and a clock at its crown.</summary>
    private static void DrawArch(SKCanvas c)
    {
        // The oval spans y -200 to 560, so its middle is (400, 180) and the upper half used for
        // the glass ends at y 180, with its crown above the canvas.
        var outer = new SKRect(-120, -200, 920, Spring * 2 - 40);
        using var glass = new SKPath();
        glass.AddArc(outer, 180, 180);
        glass.Close();
        using (Gfx.Save(c))
        {
            c.ClipPath(glass, SKClipOperation.Intersect, true);
            using var panes = Gfx.Shaded(Gfx.Linear(0, -200, 0, Spring, Gfx.Hex("#2A4A7A"), Gfx.Hex("#3A5A8A").WithA(0.6f)));
            c.DrawRect(new SKRect(-120, -200, 920, Spring), panes);
            using var rib = Gfx.Stroke(Gfx.Hex("#121A34"), 4f);
            using var thin = Gfx.Stroke(Gfx.Hex("#121A34").WithA(0.8f), 1.4f);
            var mid = new SKPoint(outer.MidX, outer.MidY);
            for (var i = 0; i <= 16; i++)
            {
                // Angles run from 180 to 360 degrees in steps of 11.25, which is the upper half
                // since y grows downward. At 700 the ribs overshoot the oval, whose longest radius
                // is 520, and the clip ends them at the glass.
                var a = Gfx.Rad(180 + i * 180f / 16);
                c.DrawLine(mid.X, mid.Y, mid.X + MathF.Cos(a) * 700, mid.Y + MathF.Sin(a) * 700, i % 2 == 0 ? rib : thin);
            }
            foreach (var k in new[] { 0.45f, 0.62f, 0.8f })
            {
                // k shrinks both half axes, 520 and 380. At 0.45 the crown comes to 180 - 171 = y
                // 9; the other two peak above the canvas and show only their sides.
                var ring = new SKRect(mid.X - outer.Width / 2 * k, mid.Y - outer.Height / 2 * k, mid.X + outer.Width / 2 * k, mid.Y + outer.Height / 2 * k);
                c.DrawArc(ring, 180, 180, false, thin);
            }
        }
        // The inner wall under the arch with its two big side walls.
        using var girder = Gfx.Stroke(Gfx.Hex("#0E1430"), 12f);
        c.DrawArc(outer, 180, 180, false, girder);
        using var lattice = Gfx.Stroke(Gfx.Hex("#3A4A70"), 1.2f);
        var innerArc = new SKRect(outer.Left + 10, outer.Top + 10, outer.Right - 10, outer.Bottom - 10);
        c.DrawArc(innerArc, 180, 180, false, lattice);

        // A clock hanging from the crown.
        using var chain = Gfx.Stroke(Gfx.Hex("#121A34"), 2f);
        c.DrawLine(400, 0, 400, 44, chain);
        using (Gfx.Shadow(c, 0, 2, 3, Black.WithA(0.5f)))
        {
            using var brass = Gfx.Shaded(Gfx.Linear(0, 44, 0, 100, Gfx.Hex("#F2C86A"), Gfx.Hex("#A8741E")));
            c.DrawCircle(400, 72, 28, brass);
            using var face = Gfx.Shaded(Gfx.Radial(394, 64, 30, Gfx.Hex("#FFFBEA"), Gfx.Hex("#F0E2B8")));
            c.DrawCircle(400, 72, 23, face);
        }
        using var tick = Gfx.Stroke(Gfx.Hex("#3A2E1A"), 1.4f, SKStrokeCap.Round);
        for (var i = 0; i < 12; i++)
        {
            var a = Gfx.Rad(i * 30);
            c.DrawLine(400 + MathF.Cos(a) * 18, 72 + MathF.Sin(a) * 18, 400 + MathF.Cos(a) * 21, 72 + MathF.Sin(a) * 21, tick);
        }
        using var hand = Gfx.Stroke(Gfx.Hex("#1E1A14"), 2f, SKStrokeCap.Round);
        c.DrawLine(400, 72, 400, 56, hand);
        c.DrawLine(400, 72, 411, 76, hand);
    }

    /// <summary>Strings of coloured pennants swinging across the hall.</summary>
    private static void DrawPennants(SKCanvas c, Rng rng)
    {
        var colours = new[] { "#E8392E", "#FFD23D", "#2DBE4E", "#2F7BE0", "#B07FE0", "#FF8A1E" };
        foreach (var (y0, sag) in new[] { (120f, 40f), (170f, 34f) })
        {
            // A parabola: the cord hangs lowest at x 400, at y0 + sag, and is back at y0 at x -20
            // and 820, just outside the canvas. The first string thus sinks from 120 to 160.
            float Y(float x) => y0 + sag * (1 - MathF.Pow((x - 400) / 420f, 2));
            using var cord = Gfx.Stroke(Gfx.Hex("#0E1430"), 1.2f);
            using var path = new SKPath();
            path.MoveTo(-10, Y(-10));
            for (var x = -10f; x <= 810; x += 10) path.LineTo(x, Y(x));
            c.DrawPath(path, cord);
            for (var x = 8f; x < 800; x += 26)
            {
                using var flag = new SKPath();
                flag.MoveTo(x - 8, Y(x - 8));
                flag.LineTo(x + 8, Y(x + 8));
                flag.LineTo(x, Y(x) + 20);
                flag.Close();
                using var fill = Gfx.Fill(Gfx.Hex(colours[rng.Int(colours.Length)]).Shade(-0.1f));
                c.DrawPath(flag, fill);
            }
        }
    }

    /// <summary>The floor between the platforms: dark ballast with four tracks running to the far end.</summary>
    private static void DrawFloor(SKCanvas c)
    {
        using var floor = Gfx.Shaded(Gfx.Linear(0, Horizon, 0, 480, Gfx.Hex("#2A2E3E"), Gfx.Hex("#3E3E4A")));
        c.DrawRect(new SKRect(0, Horizon, 800, 480), floor);
        using var sleeper = Gfx.Stroke(Gfx.Hex("#4A3A30"), 1f);
        using var rail = Gfx.Stroke(Gfx.Hex("#C8CCDA"), 1.6f);
        foreach (var track in new[] { -1.5f, -0.5f, 0.5f, 1.5f })
        {
            foreach (var side in new[] { -0.16f, 0.16f })
            {
                // Track centres are 26 apart at the horizon and 260 at the bottom edge; the rails
                // sit 0.16 of that spacing to each side. The outermost left rail ends at x -31.6,
                // off the canvas.
                var far = Cx + (track + side) * 26;
                var near = Cx + (track + side) * 260;
                c.DrawLine(far, Horizon, near, 480, rail);
            }
            // Multiplying t packs the sleepers near the horizon and spreads them toward the
            // viewer: 0.04, 0.051, 0.066 up to 0.99, 14 per track. The start must stay above zero,
            // or t would never grow.
            for (var t = 0.04f; t < 1; t *= 1.28f)
            {
                var y = Horizon + (480 - Horizon) * t;
                var half = 0.26f * (26 + (260 - 26) * t);
                var x = Cx + track * (26 + (260 - 26) * t);
                sleeper.StrokeWidth = 0.6f + 3f * t;
                c.DrawLine(x - half, y, x + half, y, sleeper);
            }
        }
    }

    /// <summary>Raised platforms on both sides with lamp posts casting warm pools of light.</summary>
    private static void DrawPlatforms(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var top = new SKPath();
            top.MoveTo(Cx + side * 90, Horizon);
            top.LineTo(Cx + side * 440, Horizon);
            top.LineTo(Cx + side * 440, 480);
            top.LineTo(Cx + side * 560, 480);
            top.Close();
            using var deck = Gfx.Shaded(Gfx.Linear(0, Horizon, 0, 480, Gfx.Hex("#5A5466"), Gfx.Hex("#8A7E86")));
            using var platform = new SKPath();
            platform.MoveTo(Cx + side * 92, Horizon);
            platform.LineTo(Cx + side * 440, Horizon);
            platform.LineTo(Cx + side * 440, 480);
            platform.LineTo(Cx + side * 680, 480);
            platform.Close();
            c.DrawPath(platform, deck);
            using var edge = Gfx.Stroke(Gfx.Hex("#F2C84A").WithA(0.8f), 3f);
            c.DrawLine(Cx + side * 92, Horizon, Cx + side * 680, 480, edge);

            for (var k = 0; k < 4; k++)
            {
                // Gives depths 0.12, 0.40, 0.68 and 0.96. Position, height, stroke and light all
                // follow from t: the first lamp stands 179 from Cx and 84 tall, the second 316 and
                // 140.
                var t = 0.12f + k * 0.28f;
                var y = Horizon + (480 - Horizon) * t;
                var x = Cx + side * (120 + 460 * t + 30 * t);
                var hgt = 60 + 200 * t;
                using var pool = Gfx.Shaded(Gfx.Radial(x, y, 40 + 80 * t, Lamp.WithA(0.35f), Lamp.WithA(0f)));
                c.DrawOval(x, y, 40 + 80 * t, 12 + 24 * t, pool);
                using var post = Gfx.Stroke(Gfx.Hex("#121A2E"), 1.5f + 3 * t);
                c.DrawLine(x, y, x, y - hgt, post);
                // The gradient reaches zero alpha at the circle's own radius, so the glow has no
                // visible rim. The bulb goes on last to stay bright over it.
                using var glow = Gfx.Shaded(Gfx.Radial(x, y - hgt, 18 + 30 * t, Lamp.WithA(0.8f), Lamp.WithA(0f)));
                c.DrawCircle(x, y - hgt, 18 + 30 * t, glow);
                using var bulb = Gfx.Fill(Gfx.Hex("#FFF4C8"));
                c.DrawCircle(x, y - hgt, 3 + 4 * t, bulb);
            }
        }
    }

    /// <summary>Soft beams down from the roof, as if the hall were lit for the final.</summary>
    private static void DrawSpotlights(SKCanvas c)
    {
        foreach (var (x, dir) in new[] { (220f, 1f), (580f, -1f) })
        {
            using var beam = new SKPath();
            beam.MoveTo(x - 8, 0);
            beam.LineTo(x + 8, 0);
            // The beams lean inward: the left one goes from x 220 at the top to 380 at the bottom,
            // the right from 580 to 420. They widen from 16 to 180, so low down they overlap and
            // brighten the middle.
            beam.LineTo(x + dir * 160 + 90, 480);
            beam.LineTo(x + dir * 160 - 90, 480);
            beam.Close();
            using var light = Gfx.Shaded(Gfx.Linear(0, 0, 0, 480, Gfx.Hex("#FFF0C8").WithA(0.22f), Gfx.Hex("#FFF0C8").WithA(0.02f)));
            c.DrawPath(beam, light);
        }
    }
}
