/*
 * Paints the 800 x 480 desert picture in three layers. Draw first has GroundTexture colour the
 * sand through the Ground callback, then scatters pebbles, twigs and grass, and last sets rocks,
 * shrubs and cacti along the bottom and right strips, so later pieces cover earlier ones. The
 * details share one Rng handed from helper to helper, so the picture depends on the order and
 * number of random draws: one extra draw shifts everything placed after it. Ground takes no Rng
 * and works from its coordinates and Seed alone.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Mode 2 board background (800 x 480): warm sand with soft dune swells and wind ripples,
/// calm over the 750 x 450 board; rocks, cacti and dry scrub in the right and bottom strips.
/// The sun is at the top left: highlights up-left, shadows down-right.
/// </summary>
public static class DesertBackground
{
    /// <summary>
    /// Ground adds 5, 9 and 20 to this value so that its noise layers differ from one another. The
    /// same number starts the Rng for the details, so changing it alters both the sand and the
    /// layout.
    /// </summary>
    private const int Seed = 8202;
    private static readonly SKColor Dark = Gfx.Hex("#C8975A");
    private static readonly SKColor Mid = Gfx.Hex("#DDB47A");
    private static readonly SKColor Light = Gfx.Hex("#F0D4A2");
    private static readonly SKColor Black = SKColors.Black;
    /// <summary>
    /// Brown base for the shadows, used with a different alpha in each helper. It is a colour
    /// field; calls such as tone.Shade(0.35f) go to the Gfx extension method of the same name.
    /// </summary>
    private static readonly SKColor Shade = Gfx.Hex("#5A3414");

    public static void Draw(SKCanvas c)
    {
        GroundTexture.Draw(c, 800, 480, Ground);
        var rng = new Rng(Seed);
        DrawBoardDetails(c, rng);
        DrawMargins(c, rng);
    }

    /// <summary>
    /// Builds one tone value t from noise, dunes, ripples, grain and sunlight, then turns it into a
    /// colour. The x and y values are in picture units, while px and py serve only the grain.
    /// </summary>
    private static SKColor Ground(float x, float y, int px, int py)
    {
        var m = GroundTexture.Margin(x, y);
        // Halves the large tone swings where the margin value is 0 and gives them full strength
        // where it is 1, which keeps the sand calm under the board.
        var amp = 0.5f + 0.5f * m;
        var n1 = Noise.Fbm(x / 95f, y / 95f, Seed, 4);
        var warp = Noise.Fbm(x / 22f, y / 22f, Seed + 5, 3);
        // Dune swells: a slow wave, bent by noise, shaded by its slope.
        var phase = (x * 0.83f + y * 0.56f) / 36f + n1 * 5.5f;
        // The weights 0.6 and 0.4 add up to 1, so dune stays within -1 to 1 and moves t by at most
        // 0.1. The main wave repeats about every 226 units (2 pi x 36) before the noise bends it.
        var dune = MathF.Sin(phase) * 0.6f + MathF.Cos(phase * 0.5f + 1.3f) * 0.4f;
        // Wind ripples across the dunes, stronger in the margins.
        var ripple = MathF.Sin((x * 0.5f - y * 0.86f) / 1.7f + warp * 10f);
        var ripMask = Noise.Value(x / 30f, y / 30f, Seed + 9);
        var n3 = Noise.Value(x / 2.1f, y / 2.1f, Seed + 20);
        var t = 0.55f + (n1 - 0.5f) * 0.6f * amp + dune * 0.1f * amp
                + ripple * 0.045f * ripMask * (0.55f + 0.45f * m)
                + (n3 - 0.5f) * 0.1f + GroundTexture.Grain(px, py, Seed) * 0.03f;
        // Sun from the top left.
        t += 0.07f * (1f - (x / 800f * 0.6f + y / 480f * 0.4f));
        // The summed terms can leave the 0 to 1 range, so t is clamped before the ramp lookup.
        var col = GroundTexture.Ramp(Math.Clamp(t, 0, 1), Dark, Mid, Light);
        // Mixes in up to 10% black as the margin value reaches 1, setting the strips apart from
        // the board.
        return col.Shade(-0.1f * m);
    }

    /// <summary>
    /// Draws a pebble as shadow, body and highlight around a moved origin. Saving the canvas keeps
    /// the move from affecting the next pebble.
    /// </summary>
    private static void DrawPebble(SKCanvas c, float x, float y, float r, SKColor colour, Rng rng)
    {
        var ry = r * rng.Range(0.6f, 0.9f);
        var rot = rng.Range(0, 180);
        using (Gfx.Save(c))
        {
            c.Translate(x, y);
            using var shadow = Gfx.Fill(Shade.WithA(0.35f));
            // Drawn before the rotation, so the shadow falls down-right whatever way the pebble is
            // turned.
            c.DrawOval(r * 0.35f, r * 0.45f, r * 1.05f, ry * 1.05f, shadow);
            c.RotateDegrees(rot);
            using var fill = Gfx.Fill(colour);
            c.DrawOval(0, 0, r, ry, fill);
            // Undoes the turn so that the highlight sits at the upper left, towards the sun, and
            // not at a random side.
            c.RotateDegrees(-rot);
            using var hi = Gfx.Fill(SKColors.White.WithA(0.3f));
            c.DrawOval(-r * 0.3f, -ry * 0.35f, r * 0.45f, ry * 0.35f, hi);
        }
    }

    private static void DrawBoardDetails(SKCanvas c, Rng rng)
    {
        var stones = new[] { Gfx.Hex("#B8946A"), Gfx.Hex("#A8825C"), Gfx.Hex("#C9A87E"), Gfx.Hex("#9A7A5A"), Gfx.Hex("#D8BC94") };
        for (var i = 0; i < 420; i++)
        {
            var x = rng.Range(0, 800);
            var y = rng.Range(0, 480);
            // A margin value under 0.5 counts as board. Stones there are smaller and partly
            // transparent, so they do not compete with what lies on the board.
            var onBoard = GroundTexture.Margin(x, y) < 0.5f;
            var r = onBoard ? rng.Range(0.4f, 1.1f) : rng.Range(0.6f, 1.8f);
            var col = rng.Pick(stones);
            DrawPebble(c, x, y, r, onBoard ? col.WithA(0.75f) : col, rng);
        }
        // Faint dry twigs.
        using var twig = Gfx.Stroke(Gfx.Hex("#8A6A48").WithA(0.35f), 0.4f, SKStrokeCap.Round);
        for (var i = 0; i < 40; i++)
        {
            var x = rng.Range(0, 800);
            var y = rng.Range(0, 480);
            // Half a turn covers the directions a plain line can take.
            var a = rng.Range(0, MathF.PI);
            var l = rng.Range(2f, 4.5f);
            c.DrawLine(x, y, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, twig);
            // Adds a side branch that leaves the twig at its midpoint. With l = 4 it starts 2
            // units from the base and ends 3.6 units from it, at an angle turned by 0.6 radians
            // (about 34 degrees).
            c.DrawLine(x + MathF.Cos(a) * l * 0.5f, y + MathF.Sin(a) * l * 0.5f,
                x + MathF.Cos(a + 0.6f) * l * 0.9f, y + MathF.Sin(a + 0.6f) * l * 0.9f, twig);
        }
        // Sparse sun-bleached grass tufts.
        for (var i = 0; i < 90; i++)
        {
            var x = rng.Range(0, 800);
            var y = rng.Range(0, 480);
            var onBoard = GroundTexture.Margin(x, y) < 0.5f;
            DrawDryTuft(c, x, y, onBoard ? rng.Range(2.2f, 3.2f) : rng.Range(3.5f, 5.5f), onBoard ? 0.45f : 0.8f, rng);
        }
    }

    /// <summary>
    /// Draws a fan of curved blades from one root point over a faint shadow. The alpha argument
    /// weakens the shadow and the blades together, so board tufts fade as a whole.
    /// </summary>
    private static void DrawDryTuft(SKCanvas c, float x, float y, float size, float alpha, Rng rng)
    {
        using var shadow = Gfx.Fill(Shade.WithA(0.18f * alpha));
        c.DrawOval(x + size * 0.3f, y + size * 0.2f, size * 0.7f, size * 0.35f, shadow);
        var n = 5 + rng.Int(4);
        for (var i = 0; i < n; i++)
        {
            // Canvas y grows downward, so -90 degrees points up and the blades spread from -150 to
            // -30 degrees.
            var a = Gfx.Rad(-90 + rng.Range(-60, 60));
            var len = size * rng.Range(0.6f, 1f);
            var col = (rng.Chance(0.5f) ? Gfx.Hex("#B89A5A") : Gfx.Hex("#D9C38A")).WithA(alpha);
            using var blade = Gfx.Stroke(col, 0.4f, SKStrokeCap.Round);
            using var path = new SKPath();
            path.MoveTo(x, y);
            // The control point lies at half the blade's sideways reach but 0.6 of its height, so
            // the blade rises first and then leans outward.
            path.QuadTo(x + MathF.Cos(a) * len * 0.5f, y + MathF.Sin(a) * len * 0.6f, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len);
            c.DrawPath(path, blade);
        }
    }

    /// <summary>An irregular rock lit from the top left.</summary>
    private static void DrawRock(SKCanvas c, float x, float y, float r, Rng rng)
    {
        var tone = rng.Pick(new[] { Gfx.Hex("#A27A58"), Gfx.Hex("#8E6A4E"), Gfx.Hex("#B48A62"), Gfx.Hex("#9C8068") });
        using var rock = new SKPath();
        var n = 9;
        // Turns the whole outline by a random angle, so the corners of different rocks do not line
        // up.
        var off = rng.Range(0, 6.28f);
        for (var i = 0; i < n; i++)
        {
            var a = off + i * MathF.PI * 2 / n;
            // Each of the nine corners, 40 degrees apart, gets its own radius. The angles only
            // increase, so the outline goes round the centre once without crossing itself.
            var rr = r * rng.Range(0.78f, 1.08f);
            var px = x + MathF.Cos(a) * rr;
            var py = y + MathF.Sin(a) * rr * 0.82f;
            if (i == 0) rock.MoveTo(px, py); else rock.LineTo(px, py);
        }
        rock.Close();
        // Rounds the corners of the polygon in proportion to the rock's size; without it the
        // straight edges would meet in sharp points.
        using var smooth = SKPathEffect.CreateCorner(r * 0.35f);
        // The layer holds only the body. Cracks and highlight are drawn after it closes, so they
        // cast no shadow of their own.
        using (Gfx.Shadow(c, r * 0.22f, r * 0.3f, r * 0.16f + 0.6f, Shade.WithA(0.5f)))
        {
            using var fill = Gfx.Shaded(Gfx.Linear(x - r, y - r, x + r, y + r,
                new[] { tone.Shade(0.35f), tone, tone.Shade(-0.35f) }, new[] { 0f, 0.5f, 1f }));
            fill.PathEffect = smooth;
            c.DrawPath(rock, fill);
        }
        // Facet and crack lines.
        using var crack = Gfx.Stroke(tone.Shade(-0.45f).WithA(0.6f), Math.Max(0.3f, r * 0.05f), SKStrokeCap.Round);
        c.DrawLine(x - r * 0.2f, y - r * 0.5f, x + r * 0.15f, y + r * 0.1f, crack);
        c.DrawLine(x + r * 0.15f, y + r * 0.1f, x + r * 0.5f, y + r * 0.25f, crack);
        using var hi = Gfx.Fill(SKColors.White.WithA(0.18f));
        c.DrawOval(x - r * 0.35f, y - r * 0.35f, r * 0.35f, r * 0.2f, hi);
    }

    /// <summary>A barrel cactus seen from above: ribs radiating from the crown, spines, a flower.</summary>
    private static void DrawBarrelCactus(SKCanvas c, float x, float y, float r, Rng rng)
    {
        using (Gfx.Shadow(c, r * 0.3f, r * 0.35f, r * 0.2f + 0.5f, Shade.WithA(0.5f)))
        {
            using var body = Gfx.Shaded(Gfx.Radial(x - r * 0.35f, y - r * 0.35f, r * 1.5f,
                new[] { Gfx.Hex("#9BC46A"), Gfx.Hex("#5E8F3E"), Gfx.Hex("#355E28") }, new[] { 0f, 0.5f, 1f }));
            c.DrawCircle(x, y, r, body);
        }
        var ribs = 12;
        using var rib = Gfx.Stroke(Gfx.Hex("#2E5424").WithA(0.6f), Math.Max(0.3f, r * 0.06f), SKStrokeCap.Round);
        using var spine = Gfx.Fill(Gfx.Hex("#FFF1C8"));
        for (var i = 0; i < ribs; i++)
        {
            var a = i * MathF.PI * 2 / ribs;
            c.DrawLine(x + MathF.Cos(a) * r * 0.2f, y + MathF.Sin(a) * r * 0.2f, x + MathF.Cos(a) * r * 0.95f, y + MathF.Sin(a) * r * 0.95f, rib);
            // Spines sit halfway between two ribs. With 12 ribs the ribs are 30 degrees apart, so
            // the first spine row lies at 15 degrees.
            var sa = a + MathF.PI / ribs;
            for (var k = 1; k <= 3; k++)
            {
                // Gives 0.5, 0.7 and 0.9 of the radius for k = 1, 2 and 3.
                var d = r * (0.3f + k * 0.2f);
                c.DrawCircle(x + MathF.Cos(sa) * d, y + MathF.Sin(sa) * d, Math.Max(0.25f, r * 0.05f), spine);
            }
        }
        if (rng.Chance(0.7f))
        {
            var col = rng.Pick(new[] { Gfx.Hex("#FF5E8A"), Gfx.Hex("#FFB13D"), Gfx.Hex("#FF7A4A") });
            for (var k = 0; k < 6; k++)
            {
                // The 15 degree offset puts the petals over spine rows. They reach 0.45 of the
                // radius, just short of the innermost spine at 0.5, and cover the inner ends of
                // the ribs.
                using var petal = Gfx.Leaf(x, y, k * 60 + 15, r * 0.45f, r * 0.3f);
                using var fill = Gfx.Fill(col);
                c.DrawPath(petal, fill);
            }
            using var heart = Gfx.Fill(Gfx.Hex("#FFE680"));
            c.DrawCircle(x, y, r * 0.12f, heart);
        }
    }

    /// <summary>A prickly-pear cluster: flat pads fanning from a base.</summary>
    private static void DrawPricklyPear(SKCanvas c, float x, float y, float size, Rng rng)
    {
        // One layer wraps the whole cluster, so the shadow follows the joined outline and pads do
        // not cast shadows on each other.
        using (Gfx.Shadow(c, size * 0.18f, size * 0.24f, size * 0.12f + 0.5f, Shade.WithA(0.45f)))
        {
            var pads = 3 + rng.Int(3);
            for (var i = 0; i < pads; i++)
            {
                var a = Gfx.Rad(rng.Range(0, 360));
                var d = size * rng.Range(0.1f, 0.55f);
                var px = x + MathF.Cos(a) * d;
                var py = y + MathF.Sin(a) * d;
                var rot = rng.Range(0, 180);
                var len = size * rng.Range(0.45f, 0.65f);
                // Restores the transform after each pad; otherwise the moves and turns would add
                // up from pad to pad.
                using (Gfx.Save(c))
                {
                    c.Translate(px, py);
                    c.RotateDegrees(rot);
                    using var fill = Gfx.Shaded(Gfx.Radial(-len * 0.3f, -len * 0.3f, len * 1.4f,
                        Gfx.Hex("#A6CC72"), Gfx.Hex("#6A9A48"), Gfx.Hex("#3F6A2E")));
                    c.DrawOval(0, 0, len, len * 0.72f, fill);
                    using var edge = Gfx.Stroke(Gfx.Hex("#3A5F2A").WithA(0.7f), 0.35f);
                    c.DrawOval(0, 0, len, len * 0.72f, edge);
                    using var areole = Gfx.Fill(Gfx.Hex("#F5E6B8"));
                    for (var k = 0; k < 7; k++)
                        c.DrawCircle(rng.Range(-len * 0.7f, len * 0.7f), rng.Range(-len * 0.45f, len * 0.45f), 0.3f, areole);
                }
            }
            using var fruit = Gfx.Fill(Gfx.Hex("#D8446A"));
            for (var k = 0; k < 2; k++)
                c.DrawOval(x + rng.Range(-size * 0.4f, size * 0.4f), y + rng.Range(-size * 0.4f, size * 0.4f), 0.9f, 1.2f, fruit);
        }
    }

    /// <summary>A tumbleweed-like dry shrub.</summary>
    private static void DrawShrub(SKCanvas c, float x, float y, float r, Rng rng)
    {
        using var shadow = Gfx.Fill(Shade.WithA(0.25f));
        c.DrawOval(x + r * 0.35f, y + r * 0.45f, r, r * 0.75f, shadow);
        for (var i = 0; i < 26; i++)
        {
            var a1 = rng.Range(0, MathF.PI * 2);
            // The ends of a twig lie 0.8 to 2.2 radians apart, about 46 to 126 degrees round the
            // centre.
            var a2 = a1 + rng.Range(0.8f, 2.2f);
            var r1 = r * rng.Range(0.2f, 1f);
            var r2 = r * rng.Range(0.2f, 1f);
            var col = (rng.Chance(0.5f) ? Gfx.Hex("#8C6A3E") : Gfx.Hex("#B8955E")).WithA(0.85f);
            using var twig = Gfx.Stroke(col, 0.4f, SKStrokeCap.Round);
            using var path = new SKPath();
            path.MoveTo(x + MathF.Cos(a1) * r1, y + MathF.Sin(a1) * r1);
            // Using the centre as control point pulls each twig inward, so the 26 curves tangle
            // into a ball.
            path.QuadTo(x, y, x + MathF.Cos(a2) * r2, y + MathF.Sin(a2) * r2);
            c.DrawPath(path, twig);
        }
    }

    private static void DrawMargins(SKCanvas c, Rng rng)
    {
        // Bottom strip: scattered rocks, scrub and cacti along its length.
        var x = 8f;
        while (x < 760f)
        {
            var y = rng.Range(460, 473);
            // The tests run in order, so each branch takes only what the earlier ones left: 3 and
            // 4 give a shrub, 5 and 6 a barrel cactus, 7 a prickly pear.
            var pick = rng.Int(10);
            if (pick < 3) DrawRock(c, x, y, rng.Range(5f, 9f), rng);
            else if (pick < 5) DrawShrub(c, x, y, rng.Range(5.5f, 8f), rng);
            else if (pick < 7) DrawBarrelCactus(c, x, y, rng.Range(6f, 9f), rng);
            else if (pick < 8) DrawPricklyPear(c, x, y, rng.Range(11f, 14f), rng);
            else
            {
                // A little rock cluster.
                DrawRock(c, x, y, rng.Range(4f, 6.5f), rng);
                DrawRock(c, x + rng.Range(5, 8), y + rng.Range(-4, 4), rng.Range(2.5f, 4f), rng);
            }
            // Steps of 17 to 30 units from 8 up to 760 place roughly 26 to 45 items.
            x += rng.Range(17, 30);
        }
        // Right strip.
        var yy = 8f;
        // Goes from top to bottom, so lower plants overlap those above. It ends before 440 to
        // leave the corner to the boulders.
        while (yy < 440f)
        {
            var xx = rng.Range(763, 788);
            var pick = rng.Int(10);
            if (pick < 3) DrawRock(c, xx, yy, rng.Range(5.5f, 10f), rng);
            else if (pick < 5) DrawShrub(c, xx, yy, rng.Range(6f, 8.5f), rng);
            else if (pick < 8) DrawBarrelCactus(c, xx, yy, rng.Range(6.5f, 10f), rng);
            else DrawPricklyPear(c, xx, yy, rng.Range(11f, 15f), rng);
            yy += rng.Range(19, 32);
        }
        // A large boulder pair in the bottom-right corner, under the pause button.
        DrawRock(c, 786, 470, 13f, rng);
        DrawRock(c, 766, 474, 7f, rng);
    }
}
