/*
 * Paints four small city scenes and pairs each with its caption and frame colours in one static
 * table, which is how callers reach the private scene methods. A scene works from back to front:
 * sky, distant shapes, landmark, then the shared train, with later shapes covering the loose lower
 * edges of earlier ones. Positions are mostly fixed numbers that suit a window of about 332 x 156,
 * while w and h mainly set where fills and loops stop. Shapes run past the edges, so the caller
 * must clip. Each scene seeds its own generator with a constant, and its random calls share one
 * sequence, so adding or moving a call alters the details drawn after it.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>One championship city: its card frame colour, its name lines and its little scene.</summary>
public sealed record TourCity(string[] Caption, ButtonColours Frame, Action<SKCanvas, float, float> Scene);

/// <summary>
/// The four city scenes, each drawn into a w x h window (the card's picture area), side view with
/// a train running along the front like the shell backdrops.
/// </summary>
public static class TourCities
{
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>
    /// Building the table only stores the scene methods; nothing is painted until a Scene is
    /// invoked. The number of caption entries also picks the card's text layout: one entry gives a
    /// single large line, two give smaller lines that share the same band.
    /// </summary>
    public static readonly TourCity[] All =
    {
        new(new[] { "Tokyo Warrior", "Station" }, ButtonColours.Purple, Tokyo),
        new(new[] { "Sydney Station" }, ButtonColours.Orange, Sydney),
        new(new[] { "Moscow Winter", "Station" }, ButtonColours.Navy, Moscow),
        new(new[] { "London Station" }, ButtonColours.Red, London),
    };

    // ------------------------------------------------------------------ shared pieces

    private static void Sky(SKCanvas c, float w, float h, params SKColor[] colours)
    {
        using var sky = Gfx.Shaded(Gfx.Linear(0, 0, 0, h, colours));
        c.DrawRect(new SKRect(0, 0, w, h), sky);
    }

    /// <summary>A rail line across the window at railY on a low bank, and a train of an engine and two coaches.</summary>
    private static void Train(SKCanvas c, float w, float railY, float x, DecoDrawer.Livery look, SKColor bank, bool litWindows)
    {
        using var bankFill = Gfx.Fill(bank);
        // The bank is a fixed 31 units deep. With the rail heights used here, 136 to 150, it
        // reaches beyond a window 156 high, so no background shows beneath the train.
        c.DrawRect(new SKRect(0, railY - 1, w, railY + 30), bankFill);
        using var rail = Gfx.Stroke(Gfx.Hex("#C8CCD4"), 1.4f);
        c.DrawLine(0, railY, w, railY, rail);
        using var sleepers = Gfx.Stroke(bank.Shade(-0.35f), 1.6f);
        for (var sx = 2f; sx < w; sx += 7f) c.DrawLine(sx, railY + 1.2f, sx + 2, railY + 3, sleepers);

        const float scale = 0.62f;
        // Coaches are sized by the engine's scale: a nominal 60 units becomes 37.2, and the body
        // runs from 22.32 to 3.72 units above the rail, which leaves the wheels showing below it.
        var carW = 60f * scale;
        var carTop = railY - 36f * scale;
        // x is the engine's position, and the coaches trail to its left at a pitch of 39.2, their
        // length plus a gap of 2. The rear coach is painted first and the engine last, so shapes
        // nearer the front cover those behind.
        for (var i = 2; i >= 1; i--)
        {
            var left = x - i * (carW + 2);
            var body = new SKRect(left, carTop, left + carW, railY - 6f * scale);
            using (Gfx.Shadow(c, 0, 0.6f, 0.8f, Black.WithA(0.4f)))
            {
                using var fill = Gfx.Shaded(Gfx.Linear(0, body.Top, 0, body.Bottom, look.Body.Shade(0.25f), look.Body, look.Body.Shade(-0.25f)));
                c.DrawRoundRect(body, 2.5f, 2.5f, fill);
                using var roof = Gfx.Fill(look.Wheel.Shade(-0.2f));
                c.DrawRoundRect(new SKRect(body.Left - 0.8f, body.Top - 1.5f, body.Right + 0.8f, body.Top + 1.2f), 1.2f, 1.2f, roof);
            }
            using var stripe = Gfx.Fill(look.Trim);
            c.DrawRect(new SKRect(body.Left, body.Bottom - 4, body.Right, body.Bottom - 2.6f), stripe);
            using var glass = Gfx.Fill(litWindows ? Gfx.Hex("#FFE08A") : Gfx.Hex("#BFE4F4"));
            // The pane spacing does not follow the scale constant. The fourth pane ends 34.8 units
            // along a coach 37.2 long, so a smaller scale would push it past the end.
            for (var k = 0; k < 4; k++)
                c.DrawRoundRect(new SKRect(body.Left + 3 + k * 8.6f, body.Top + 3, body.Left + 9 + k * 8.6f, body.Top + 9), 1, 1, glass);
            using var wheel = Gfx.Fill(Gfx.Hex("#2A2D33"));
            c.DrawCircle(body.Left + 7, railY - 2, 2.4f, wheel);
            c.DrawCircle(body.Right - 7, railY - 2, 2.4f, wheel);
        }
        using (Gfx.Save(c))
        {
            // The translate comes before the scale, so its offset is in window units and must be
            // multiplied by the scale by hand: 41.5 engine units become 25.73 above the rail.
            c.Translate(x, railY - 41.5f * scale);
            c.Scale(scale);
            DecoDrawer.DrawEngine(c, look);
        }
    }

    private static void Stars(SKCanvas c, float w, float h, Rng rng, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Each star takes four random values in a fixed order: opacity, x, y, then radius. The
            // paint is made inside the loop because the opacity differs from star to star.
            using var star = Gfx.Fill(Gfx.Hex("#FFF8E0").WithA(rng.Range(0.3f, 0.9f)));
            c.DrawCircle(rng.Range(0, w), rng.Range(0, h), rng.Range(0.3f, 0.8f), star);
        }
    }

    // ------------------------------------------------------------------ Tokyo at night

    private static void Tokyo(SKCanvas c, float w, float h)
    {
        var rng = new Rng(7101);
        Sky(c, w, h, Gfx.Hex("#090C26"), Gfx.Hex("#241A4E"), Gfx.Hex("#6A2A74"));
        Stars(c, w, 70, rng, 40);
        using (var moon = Gfx.Shaded(Gfx.Radial(272, 26, 14, Gfx.Hex("#FFFBEA"), Gfx.Hex("#F2E2B0"))))
            c.DrawCircle(272, 26, 11, moon);

        // Far towers, then near towers with lit windows and neon.
        for (var layer = 0; layer < 2; layer++)
        {
            var colour = layer == 0 ? Gfx.Hex("#2A2452") : Gfx.Hex("#17132E");
            // Width and step are drawn separately, so neighbouring towers may overlap or leave a
            // gap. The step is taken after the body has run, which places it behind the tower's
            // window and neon draws in the random sequence.
            for (var x = -6f; x < w; x += rng.Range(18, 30))
            {
                var bw = rng.Range(16, 28);
                var top = layer == 0 ? rng.Range(40, 80) : rng.Range(60, 100);
                var tower = new SKRect(x, top, x + bw, h);
                using var fill = Gfx.Fill(colour);
                c.DrawRect(tower, fill);
                using var window = Gfx.Fill(Gfx.Hex(rng.Chance(0.5f) ? "#FFE08A" : "#9EE8FF").WithA(layer == 0 ? 0.35f : 0.75f));
                // One tint serves the whole tower, and each grid cell is lit with a chance of
                // 0.45. Rows stop 30 units above the bottom, at 126 in a window 156 high, because
                // the viaduct covers what is lower.
                for (var wy = top + 4; wy < h - 30; wy += 6)
                    for (var wx = x + 3; wx < x + bw - 3; wx += 5)
                        if (rng.Chance(0.45f)) c.DrawRect(new SKRect(wx, wy, wx + 2.2f, wy + 2.6f), window);
                // The layer test comes first, so the far towers take no random number for neon.
                // The near layer is painted second, and later towers in it can cover part of an
                // earlier sign.
                if (layer == 1 && rng.Chance(0.55f)) Neon(c, x + bw * 0.5f, top + rng.Range(8, 20), rng);
            }
        }
        Pagoda(c, 92, 134);
        // The elevated line on its viaduct.
        Train(c, w, 136, 250, DecoDrawer.WhiteYellow, Gfx.Hex("#2A2440"), litWindows: true);
        using var arch = Gfx.Fill(Gfx.Hex("#120E24"));
        // These dark openings are painted over the bank that Train has just laid down, so the call
        // order matters. Each is 20 wide on a pitch of 30, leaving piers of 10, and their lower
        // rounded corners fall below the window.
        for (var x = 6f; x < w; x += 30)
            c.DrawRoundRect(new SKRect(x, 144, x + 20, h + 6), 8, 8, arch);
    }

    /// <summary>A glowing vertical neon sign in pink or cyan.</summary>
    private static void Neon(SKCanvas c, float x, float y, Rng rng)
    {
        var colour = Gfx.Hex(rng.Pick(new[] { "#FF4FA8", "#3FF0FF", "#FFE14F", "#8CFF6A" }));
        var sign = new SKRect(x - 3.5f, y, x + 3.5f, y + rng.Range(18, 30));
        using var glow = Gfx.Stroke(colour.WithA(0.7f), 4f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        // The blurred stroke spreads both ways from the outline. The dark face drawn next hides
        // its inner half, so the light seems to come from behind the sign, and the thin tube then
        // restores a sharp edge.
        c.DrawRoundRect(sign, 2, 2, glow);
        using var face = Gfx.Fill(Gfx.Hex("#140A24"));
        c.DrawRoundRect(sign, 2, 2, face);
        using var tube = Gfx.Stroke(colour.Shade(0.35f), 1f);
        c.DrawRoundRect(sign, 2, 2, tube);
        using var glyph = Gfx.Stroke(colour.Shade(0.5f), 0.9f, SKStrokeCap.Round);
        for (var gy = sign.Top + 4; gy < sign.Bottom - 3; gy += 6)
        {
            c.DrawLine(x - 1.6f, gy, x + 1.6f, gy, glyph);
            c.DrawLine(x, gy - 1.5f, x, gy + 2.5f, glyph);
        }
    }

    /// <summary>A five-tier pagoda in silhouette with up-curled eaves and a thin spire, rim-lit pink.</summary>
    private static void Pagoda(SKCanvas c, float cx, float ground)
    {
        // The tiers, eaves and spire all go into one path and overlap on purpose. Their outlines
        // run clockwise, so the default winding fill merges them into one solid shape; an outline
        // running the other way would cut holes where it overlaps.
        using var shape = new SKPath();
        var y = ground;
        for (var tier = 0; tier < 5; tier++)
        {
            var half = 30f - tier * 4.6f;
            var storey = 14f - tier * 1.2f;
            shape.AddRect(new SKRect(cx - half * 0.62f, y - storey, cx + half * 0.62f, y));
            // Eave: a wide roof with ends curling up.
            var ey = y - storey;
            shape.MoveTo(cx - half - 4, ey - 4);
            shape.QuadTo(cx - half * 0.6f, ey + 1, cx - half * 0.3f, ey - 3);
            shape.LineTo(cx, ey - 7);
            shape.LineTo(cx + half * 0.3f, ey - 3);
            shape.QuadTo(cx + half * 0.6f, ey + 1, cx + half + 4, ey - 4);
            shape.LineTo(cx + half * 0.5f, ey + 1.5f);
            shape.LineTo(cx - half * 0.5f, ey + 1.5f);
            shape.Close();
            // The next storey starts 2 units above the eave line, inside the roof whose peak is 7
            // above it, so no gap appears. From a ground of 134 the floors lie at 134, 118, 103.2,
            // 89.6 and 77.2, and the spire starts at 66.
            y = ey - 2;
        }
        shape.AddRect(new SKRect(cx - 1, y - 22, cx + 1, y));
        for (var k = 0; k < 5; k++) shape.AddCircle(cx, y - 4 - k * 3.6f, 1.8f);
        using var rimGlow = Gfx.Stroke(Gfx.Hex("#FF5FA8").WithA(0.6f), 2.4f);
        rimGlow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        // The glow has to be painted before the fill, which then covers its inner half and leaves
        // light only around the silhouette.
        c.DrawPath(shape, rimGlow);
        using var fill = Gfx.Fill(Gfx.Hex("#0C0818"));
        c.DrawPath(shape, fill);
        using var lamp = Gfx.Fill(Gfx.Hex("#FFB04A"));
        var ly = ground - 8;
        for (var tier = 0; tier < 4; tier++)
        {
            c.DrawCircle(cx - 6, ly, 1.1f, lamp);
            c.DrawCircle(cx + 6, ly, 1.1f, lamp);
            // The lamps climb by storey height plus 1.5, while the floors climb by storey height
            // plus 2. They therefore sit 8, 7.5, 7 and 6.5 units above their floors, staying
            // within storeys that get shorter; the top tier has none.
            ly -= 15.5f - tier * 1.2f;
        }
    }

    // ------------------------------------------------------------------ Sydney in the sun

    private static void Sydney(SKCanvas c, float w, float h)
    {
        var rng = new Rng(7202);
        Sky(c, w, h, Gfx.Hex("#3FA2EA"), Gfx.Hex("#8FD2FA"), Gfx.Hex("#D8F2FF"));
        using (var halo = Gfx.Shaded(Gfx.Radial(290, 28, 60, Gfx.Hex("#FFF4B0").WithA(0.8f), Gfx.Hex("#FFF4B0").WithA(0f))))
            c.DrawCircle(290, 28, 60, halo);
        using (var sun = Gfx.Shaded(Gfx.Radial(290, 28, 14, SKColors.White, Gfx.Hex("#FFD84A"))))
            c.DrawCircle(290, 28, 13, sun);
        Scenery.Cloud(c, 70, 34, 12, SKColors.White, Gfx.Hex("#C4E2F4"), rng);
        Scenery.Cloud(c, 190, 22, 8, SKColors.White, Gfx.Hex("#C4E2F4"), rng, 0.85f);

        // Far shore and the arch bridge across the harbour.
        using (var shore = Gfx.Fill(Gfx.Hex("#6FA48A")))
        {
            // The shoreline swings between 90 and 102. The water painted later starts at 98, so it
            // hides the lower part of the land and gives a level waterline.
            using var p = Scenery.Area(x => 96 - 6 * MathF.Sin(x / 40f), h, -2, w + 2);
            c.DrawPath(p, shore);
        }
        using var steel = Gfx.Stroke(Gfx.Hex("#5E6C7A"), 3f);
        using var hanger = Gfx.Stroke(Gfx.Hex("#5E6C7A"), 0.8f);
        using var archPath = new SKPath();
        archPath.MoveTo(182, 100);
        // The control point's x lies midway between the feet at 182 and 330, which makes x grow
        // evenly along the curve. The hanger loop relies on that, so moving an end or the control
        // point means changing its numbers too.
        archPath.QuadTo(256, 30, 330, 100);
        c.DrawPath(archPath, steel);
        using var deck = Gfx.Stroke(Gfx.Hex("#4E5A66"), 2.2f);
        c.DrawLine(170, 88, w, 88, deck);
        for (var x = 192f; x < 322; x += 8)
        {
            var t = (x - 182) / 148f;
            // This is the arch's own quadratic curve solved for height, so each hanger meets the
            // steel. At x = 256, t is 0.5 and the height is 25 + 15 + 25 = 65, giving a hanger
            // from 65 to the deck at 88. Near the feet the arch dips below the deck, and the line
            // runs upwards instead.
            var ay = (1 - t) * (1 - t) * 100 + 2 * (1 - t) * t * 30 + t * t * 100;
            c.DrawLine(x, ay, x, 88, hanger);
        }
        using var pylon = Gfx.Fill(Gfx.Hex("#C8BCA0"));
        // The pylons are painted after the arch to cover its feet, and the water from 98 down then
        // hides the bottoms of both.
        c.DrawRect(new SKRect(172, 76, 182, 100), pylon);
        c.DrawRect(new SKRect(326, 76, 336, 100), pylon);

        // Water with sun sparkle.
        using (var water = Gfx.Shaded(Gfx.Linear(0, 98, 0, h, Gfx.Hex("#2E9AD8"), Gfx.Hex("#1466A8"))))
            c.DrawRect(new SKRect(0, 98, w, h), water);
        using var sparkle = Gfx.Stroke(SKColors.White.WithA(0.7f), 0.8f, SKStrokeCap.Round);
        for (var i = 0; i < 50; i++)
        {
            var x = rng.Range(0, w);
            // Glints stay between 102 and 138, below the waterline and above the train's bank. The
            // opera house and train come afterwards and cover those that fall behind them.
            var y = rng.Range(102, 138);
            c.DrawLine(x, y, x + rng.Range(2, 6), y, sparkle);
        }
        OperaHouse(c, 100, 124);
        Train(c, w, 146, 236, DecoDrawer.Blue, Gfx.Hex("#C8B48A"), litWindows: false);
    }

    /// <summary>White shell sails on a sandstone podium, each sail shaded on its far side.</summary>
    private static void OperaHouse(SKCanvas c, float cx, float baseY)
    {
        using (Gfx.Shadow(c, 0, 1, 1.2f, Black.WithA(0.3f)))
        {
            using var podium = Gfx.Shaded(Gfx.Linear(0, baseY - 6, 0, baseY + 4, Gfx.Hex("#E8C89A"), Gfx.Hex("#B88E5E")));
            c.DrawRect(new SKRect(cx - 62, baseY - 6, cx + 66, baseY + 4), podium);
            // Each entry holds an offset from cx, a height and a width. Neighbouring sails
            // overlap, and the array runs from left to right, so each one covers the edge of the
            // sail before it. The whole group shares one shadow scope with the podium.
            var sails = new (float x, float hgt, float width)[] { (-46, 34, 26), (-22, 46, 32), (6, 40, 30), (30, 52, 34), (52, 30, 22) };
            foreach (var (dx, hgt, width) in sails)
            {
                var x = cx + dx;
                using var sail = new SKPath();
                sail.MoveTo(x - width * 0.5f, baseY - 6);
                // The outline starts on the podium's top at the left, bows up to a tip at the far
                // right, then curves back under itself to a foot at 0.32 of the width, which makes
                // the sail lean right. For the 52 x 34 sail the tip is 17 right of its centre and
                // 52 above the podium.
                sail.QuadTo(x - width * 0.45f, baseY - 6 - hgt * 0.8f, x + width * 0.5f, baseY - 6 - hgt);
                sail.QuadTo(x + width * 0.2f, baseY - 6 - hgt * 0.4f, x + width * 0.32f, baseY - 6);
                sail.Close();
                using var fill = Gfx.Shaded(Gfx.Linear(x - width * 0.5f, 0, x + width * 0.5f, 0, SKColors.White, Gfx.Hex("#F2F0E8"), Gfx.Hex("#C8CCD0")));
                c.DrawPath(sail, fill);
                using var ribs = Gfx.Stroke(Gfx.Hex("#B8BEC4").WithA(0.7f), 0.5f);
                c.DrawPath(sail, ribs);
            }
        }
    }

    // ------------------------------------------------------------------ Moscow in winter

    private static void Moscow(SKCanvas c, float w, float h)
    {
        var rng = new Rng(7303);
        Sky(c, w, h, Gfx.Hex("#7E96B8"), Gfx.Hex("#B8C8DC"), Gfx.Hex("#E8EEF4"));
        Scenery.Cloud(c, 60, 30, 14, Gfx.Hex("#F4F6FA"), Gfx.Hex("#AEBCCE"), rng, 0.8f);
        Scenery.Cloud(c, 270, 22, 12, Gfx.Hex("#F4F6FA"), Gfx.Hex("#AEBCCE"), rng, 0.7f);

        // Kremlin-red wall with crenellations and snow on top.
        using (var wall = Gfx.Shaded(Gfx.Linear(0, 112, 0, 140, Gfx.Hex("#B8402E"), Gfx.Hex("#8A2A20"))))
        {
            c.DrawRect(new SKRect(0, 116, w, 142), wall);
            // The battlements reach one unit into the wall so that no seam shows. The snow caps
            // below repeat the same start and step of 9, and the two loops must change together to
            // stay aligned.
            for (var x = 2f; x < w; x += 9) c.DrawRect(new SKRect(x, 110, x + 5, 117), wall);
        }
        using var cap = Gfx.Fill(Gfx.Hex("#F8FBFF"));
        for (var x = 2f; x < w; x += 9) c.DrawRoundRect(new SKRect(x - 0.5f, 109, x + 5.5f, 111.5f), 1.2f, 1.2f, cap);

        // The cathedral: a tall centre tower and four smaller ones, each under an onion dome.
        var towers = new (float x, float top, float width, string a, string b)[]
        {
            (120, 70, 16, "#2E9A48", "#F3F5F0"), (212, 66, 16, "#2A62C9", "#FFD23D"),
            (138, 84, 13, "#E8631C", "#FFD23D"), (194, 82, 13, "#D8392E", "#F3F5F0"), (166, 40, 20, "#FFC83A", "#D98A10"),
        };
        // The gradient is fixed to window heights, not to each shape, so the main block and the
        // towers have the same tone at the same height and join without visible edges.
        using var body = Gfx.Shaded(Gfx.Linear(0, 40, 0, 140, Gfx.Hex("#F0E2C8"), Gfx.Hex("#C8A880")));
        c.DrawRect(new SKRect(110, 96, 224, 140), body);
        // Array order is paint order: the tall middle tower comes last and stands in front of its
        // neighbours. Each shaft runs down to 140, where the snow starting at 138 covers its foot.
        foreach (var (x, top, width, a, b) in towers)
        {
            c.DrawRect(new SKRect(x - width * 0.42f, top, x + width * 0.42f, 140), body);
            using var slit = Gfx.Fill(Gfx.Hex("#5A3A2A"));
            c.DrawRoundRect(new SKRect(x - 1.6f, top + 8, x + 1.6f, top + 16), 1.4f, 1.4f, slit);
            OnionDome(c, x, top, width, Gfx.Hex(a), Gfx.Hex(b));
        }
        using var door = Gfx.Fill(Gfx.Hex("#6E3A24"));
        c.DrawRoundRect(new SKRect(160, 120, 172, 140), 5, 5, door);

        // Snowy ground, the train, and falling snow over everything.
        using (var snow = Gfx.Shaded(Gfx.Linear(0, 138, 0, h, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D8E4F0"))))
            c.DrawRect(new SKRect(0, 138, w, h), snow);
        Train(c, w, 148, 236, DecoDrawer.Red, Gfx.Hex("#C6D2E0"), litWindows: true);
        using var snowCap = Gfx.Fill(SKColors.White);
        for (var i = 0; i < 140; i++)
        {
            // Flakes are painted after the train so that they fall in front of it. Opacity is
            // drawn first, then x, y and radius.
            using var flake = Gfx.Fill(SKColors.White.WithA(rng.Range(0.55f, 0.95f)));
            c.DrawCircle(rng.Range(0, w), rng.Range(0, h), rng.Range(0.5f, 1.3f), flake);
        }
    }

    /// <summary>An onion dome with spiral stripes, a snow cap, a thin spire and a cross bar.</summary>
    private static void OnionDome(SKCanvas c, float x, float baseY, float width, SKColor a, SKColor b)
    {
        // The dome's foot is 0.7 of half, or 0.42 of the width, the same factor as the tower
        // shaft, so the two meet flush. A width of 20 gives a foot 8.4 either side of x and a tip
        // 24 above baseY.
        var half = width * 0.6f;
        var hgt = width * 1.2f;
        using var dome = new SKPath();
        dome.MoveTo(x - half * 0.7f, baseY);
        // The first control point pulls the side out beyond the foot and the second draws it in
        // towards the tip. The curve does not reach 1.35: it bulges to about 0.9 of half.
        dome.CubicTo(x - half * 1.35f, baseY - hgt * 0.45f, x - half * 0.2f, baseY - hgt * 0.75f, x, baseY - hgt);
        dome.CubicTo(x + half * 0.2f, baseY - hgt * 0.75f, x + half * 1.35f, baseY - hgt * 0.45f, x + half * 0.7f, baseY);
        dome.Close();
        using (Gfx.Shadow(c, 0, 0.6f, 0.8f, Black.WithA(0.3f)))
        {
            using var fill = Gfx.Shaded(Gfx.Linear(x - half, 0, x + half, 0, a.Shade(0.3f), a, a.Shade(-0.3f)));
            c.DrawPath(dome, fill);
        }
        using (Gfx.Save(c))
        {
            // The stripes start well outside the dome, so they need this clip. At width 20 their
            // lower ends run from 21.2 left of x to 5.2 right of it, and all seven meet at the
            // tip.
            c.ClipPath(dome, SKClipOperation.Intersect, true);
            using var stripe = Gfx.Stroke(b.WithA(0.85f), width * 0.12f);
            for (var k = -3; k <= 3; k++)
            {
                using var p = new SKPath();
                p.MoveTo(x + k * width * 0.22f - width * 0.4f, baseY);
                p.QuadTo(x + k * width * 0.22f + width * 0.1f, baseY - hgt * 0.5f, x, baseY - hgt);
                c.DrawPath(p, stripe);
            }
            using var snow = Gfx.Fill(SKColors.White.WithA(0.95f));
            c.DrawOval(x - half * 0.1f, baseY - hgt * 0.62f, half * 0.7f, hgt * 0.14f, snow);
        }
        using var gold = Gfx.Stroke(Gfx.Hex("#E8B22A"), 0.9f, SKStrokeCap.Round);
        // The spire is drawn after the clip is lifted, since it rises above the dome and would be
        // cut away. Its 7 units do not scale with the dome's width.
        c.DrawLine(x, baseY - hgt, x, baseY - hgt - 7, gold);
        c.DrawLine(x - 2.2f, baseY - hgt - 4.5f, x + 2.2f, baseY - hgt - 4.5f, gold);
    }

    // ------------------------------------------------------------------ London in the rain

    private static void London(SKCanvas c, float w, float h)
    {
        var rng = new Rng(7404);
        Sky(c, w, h, Gfx.Hex("#5E6878"), Gfx.Hex("#8E98A6"), Gfx.Hex("#B8C0C8"));
        for (var i = 0; i < 4; i++)
            Scenery.Cloud(c, 30 + i * 90, 20 + rng.Range(-4, 8), rng.Range(12, 17), Gfx.Hex("#9AA2AE"), Gfx.Hex("#5A6270"), rng, 0.9f);

        // Terraced houses and the clock tower behind the street.
        for (var x = -4f; x < w; x += 30)
        {
            var top = 86 + rng.Range(-6, 6);
            using var brick = Gfx.Fill(Gfx.Hex(rng.Pick(new[] { "#7A5446", "#8A6A52", "#6A5A54" })));
            // House fronts are 29 wide on a pitch of 30, leaving a thin gap between neighbours,
            // while each roof spans 31 and so overlaps the next. The fronts go down to 140, and
            // the street painted from 124 hides their uneven-looking base.
            c.DrawRect(new SKRect(x, top, x + 29, 140), brick);
            using var roof = Gfx.Fill(Gfx.Hex("#3E4450"));
            using var r = new SKPath();
            r.MoveTo(x - 1, top);
            r.LineTo(x + 14.5f, top - 9);
            r.LineTo(x + 30, top);
            r.Close();
            c.DrawPath(r, roof);
            using var glass = Gfx.Fill(Gfx.Hex(rng.Chance(0.5f) ? "#FFE08A" : "#C8D4E0"));
            c.DrawRect(new SKRect(x + 5, top + 8, x + 11, top + 16), glass);
            c.DrawRect(new SKRect(x + 18, top + 8, x + 24, top + 16), glass);
        }
        ClockTower(c, 268, 140);

        // Wet street, the red bus, the train in front and the rain.
        using (var street = Gfx.Shaded(Gfx.Linear(0, 124, 0, h, Gfx.Hex("#4A505A"), Gfx.Hex("#30343C"))))
            c.DrawRect(new SKRect(0, 124, w, h), street);
        // The bus must follow the street, which would otherwise cover its lower part, as its body
        // reaches 129 and the street begins at 124.
        Bus(c, 40, 132);
        Train(c, w, 150, 248, DecoDrawer.WhiteGreen, Gfx.Hex("#5A5E66"), litWindows: true);
        using var drop = Gfx.Stroke(Gfx.Hex("#DDE6F0").WithA(0.55f), 0.6f, SKStrokeCap.Round);
        for (var i = 0; i < 120; i++)
        {
            var x = rng.Range(-10, w);
            var y = rng.Range(-6, h);
            var len = rng.Range(5, 9);
            // Each drop moves left by a quarter of its fall: one 8 long ends 2 to the left and 8
            // lower. Starting up to 6 above the window lets some streaks enter from the top edge.
            c.DrawLine(x, y, x - len * 0.25f, y + len, drop);
        }
    }

    /// <summary>A tall stone clock tower with a lit clock face on each visible side and a pointed spire.</summary>
    private static void ClockTower(SKCanvas c, float cx, float ground)
    {
        using var stone = Gfx.Shaded(Gfx.Linear(cx - 10, 0, cx + 10, 0, Gfx.Hex("#E2C88E"), Gfx.Hex("#C8A868"), Gfx.Hex("#9A7E48")));
        // The tower's upper levels are fixed heights, and only the shaft's foot follows ground. A
        // different ground therefore stretches or shortens the shaft while the clock and spire
        // stay where they are.
        c.DrawRect(new SKRect(cx - 9, 42, cx + 9, ground), stone);
        c.DrawRect(new SKRect(cx - 11, 30, cx + 11, 44), stone);
        using var lines = Gfx.Stroke(Gfx.Hex("#7A6034").WithA(0.6f), 0.5f);
        for (var x = cx - 6; x <= cx + 6; x += 4) c.DrawLine(x, 48, x, ground, lines);
        using var spire = new SKPath();
        spire.MoveTo(cx - 10, 30);
        spire.LineTo(cx, 2);
        spire.LineTo(cx + 10, 30);
        spire.Close();
        using var spireFill = Gfx.Shaded(Gfx.Linear(cx - 10, 0, cx + 10, 0, Gfx.Hex("#5A6A60"), Gfx.Hex("#2E3A34")));
        c.DrawPath(spire, spireFill);
        using var face = Gfx.Shaded(Gfx.Radial(cx - 2, 35, 9, Gfx.Hex("#FFFBE0"), Gfx.Hex("#F2DC9A")));
        c.DrawCircle(cx, 37, 7.5f, face);
        using var rim = Gfx.Stroke(Gfx.Hex("#3A2E1A"), 0.9f);
        c.DrawCircle(cx, 37, 7.5f, rim);
        using var hand = Gfx.Stroke(Gfx.Hex("#1E1A14"), 0.9f, SKStrokeCap.Round);
        // The long hand points straight up, and the short one points right and slightly down, so
        // the clock reads close to four. Both must follow the face, which would cover them.
        c.DrawLine(cx, 37, cx, 31.5f, hand);
        c.DrawLine(cx, 37, cx + 3.6f, 38.4f, hand);
    }

    /// <summary>A red double-decker seen from the side.</summary>
    private static void Bus(SKCanvas c, float x, float ground)
    {
        var body = new SKRect(x, ground - 30, x + 54, ground - 3);
        using (Gfx.Shadow(c, 0, 0.8f, 1f, Black.WithA(0.45f)))
        {
            using var red = Gfx.Shaded(Gfx.Linear(0, body.Top, 0, body.Bottom, Gfx.Hex("#F0483A"), Gfx.Hex("#C8221C"), Gfx.Hex("#9A1812")));
            c.DrawRoundRect(body, 4, 4, red);
        }
        using var glass = Gfx.Fill(Gfx.Hex("#FFE8A8"));
        for (var k = 0; k < 5; k++)
        {
            c.DrawRoundRect(new SKRect(x + 4 + k * 10, body.Top + 3, x + 11 + k * 10, body.Top + 10), 1, 1, glass);
            // The first lower pane is left out because the door takes the same span, from 4 to 11
            // units along the body. The upper deck keeps all five.
            if (k > 0) c.DrawRoundRect(new SKRect(x + 4 + k * 10, body.Top + 15, x + 11 + k * 10, body.Top + 21), 1, 1, glass);
        }
        using var doorFill = Gfx.Fill(Gfx.Hex("#3A2A28"));
        c.DrawRect(new SKRect(x + 4, body.Top + 14, x + 11, body.Bottom - 1), doorFill);
        using var band = Gfx.Fill(Gfx.Hex("#F6D24A"));
        c.DrawRect(new SKRect(x, body.Top + 12, x + 54, body.Top + 13.2f), band);
        using var wheel = Gfx.Fill(Gfx.Hex("#22252A"));
        using var hub = Gfx.Fill(Gfx.Hex("#B8BCC4"));
        foreach (var wx in new[] { x + 12, x + 43 })
        {
            // The axle lies on the body's lower edge, so half of each wheel shows below it and the
            // tyre reaches one unit under ground.
            c.DrawCircle(wx, ground - 3, 4, wheel);
            c.DrawCircle(wx, ground - 3, 1.5f, hub);
        }
        using var puddle = Gfx.Fill(Gfx.Hex("#A8B4C4").WithA(0.35f));
        // The reflection is 68 units wide under a body of 54, so it shows 7 units beyond each end
        // of the bus.
        c.DrawOval(x + 27, ground + 3, 34, 1.6f, puddle);
    }
}
