/*
 * Paints the first mode's board background in one call to Draw, from the back layer to the front.
 * The ground is computed per position by Ground, and the later passes lay grass, river, right-hand
 * foliage and bank plants over it. Those passes share one Rng created from Seed, so adding,
 * removing or reordering a random draw shifts everything painted after it. RiverTop is the common
 * waterline: the water, the mud bank, the ripples and the reeds all take their height from it.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Mode 1 board background (800 x 480): calm grass over the 750 x 450 board, a jungle
/// river along the bottom strip and dense leaves and flowers in the right strip.
/// Light comes from the top left.
/// </summary>
public static class JungleBackground
{
    /// <summary>
    /// Seeds both the ground noise and the Rng for the scattered details, so changing it rearranges
    /// the whole picture.
    /// </summary>
    private const int Seed = 7101;
    private static readonly SKColor Dark = Gfx.Hex("#3E722E");
    private static readonly SKColor Mid = Gfx.Hex("#5E9A42");
    private static readonly SKColor Light = Gfx.Hex("#86BC5A");
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>Top of the river water at x.</summary>
    private static float RiverTop(float x) => 459.5f + 2.2f * MathF.Sin(x / 41f) + 1.3f * MathF.Sin(x / 13.5f + 1.7f);

    /// <summary>
    /// The order is the paint order. The river must follow the grass, because its bank covers tufts
    /// that landed in the bottom strip. The foliage then covers the river's right end, and the bank
    /// plants come last so that they hang over the water.
    /// </summary>
    public static void Draw(SKCanvas c)
    {
        GroundTexture.Draw(c, 800, 480, Ground);
        var rng = new Rng(Seed);
        DrawBoardGrass(c, rng);
        DrawRiver(c, rng);
        DrawRightFoliage(c, rng);
        DrawBankPlants(c, rng);
    }

    /// <summary>
    /// Returns the colour of one ground point by summing noise layers into a tone t, mapping t onto
    /// the Dark, Mid and Light ramp and then shading the margin. It uses no Rng, so the ground
    /// stays the same when the scattered details change.
    /// </summary>
    private static SKColor Ground(float x, float y, int px, int py)
    {
        var m = GroundTexture.Margin(x, y);
        // The two broad noise layers run at half strength where the margin value is 0 and at full
        // strength where it is 1, which keeps the board calmer than its surroundings.
        var amp = 0.5f + 0.5f * m;
        // Each layer has its own seed offset, so the patterns do not line up. Smaller divisors
        // give finer detail: n1 varies over about 75 px, n2 over 15 px and n3 over 2.4 px.
        var n1 = Noise.Fbm(x / 75f, y / 75f, Seed, 4);
        var n2 = Noise.Fbm(x / 15f, y / 15f, Seed + 10, 3);
        var n3 = Noise.Value(x / 2.4f, y / 2.4f, Seed + 20);
        // x is divided by much less than y, which stretches the noise into upright streaks. The
        // inner noise shifts x by a slowly changing amount, so the streaks waver instead of
        // standing in straight columns.
        var blades = Noise.Value(x / 0.8f + 3f * Noise.Value(x / 6f, y / 6f, Seed + 40), y / 2.6f, Seed + 30);
        var t = 0.52f + (n1 - 0.5f) * 0.8f * amp + (n2 - 0.5f) * 0.38f * amp + (n3 - 0.5f) * 0.16f
                + (blades - 0.5f) * 0.16f + GroundTexture.Grain(px, py, Seed) * 0.02f;
        // Carries the top-left light: it adds 0.06 at (0, 0), 0.03 at the centre and nothing at
        // (800, 480).
        t += 0.06f * (1f - (x / 800f * 0.6f + y / 480f * 0.4f));
        // The summed layers can push t past either end, so it is clamped before it reaches the
        // ramp.
        var col = GroundTexture.Ramp(Math.Clamp(t, 0, 1), Dark, Mid, Light);
        // The margins sit in the shade of the jungle.
        return col.Shade(-0.16f * m);
    }

    /// <summary>
    /// Draws a few curved blades from one shared root at (x, y). The number of draws taken from rng
    /// depends on the blade count, so tufts do not all advance the sequence equally.
    /// </summary>
    private static void DrawTuft(SKCanvas c, float x, float y, float size, SKColor colour, Rng rng)
    {
        using var blade = Gfx.Stroke(colour, 0.45f, SKStrokeCap.Round);
        var n = 3 + rng.Int(3);
        for (var i = 0; i < n; i++)
        {
            // Canvas y grows downwards, so -90 degrees is straight up and the blades fan from -128
            // to -52 degrees.
            var a = Gfx.Rad(-90 + rng.Range(-38, 38));
            var len = size * rng.Range(0.6f, 1f);
            using var path = new SKPath();
            path.MoveTo(x, y);
            // The control point lies at 0.5 of the run but 0.6 of the rise, so a slanted blade
            // climbs first and then bends outwards.
            path.QuadTo(x + MathF.Cos(a) * len * 0.5f, y + MathF.Sin(a) * len * 0.6f,
                x + MathF.Cos(a) * len + rng.Range(-0.6f, 0.6f), y + MathF.Sin(a) * len);
            c.DrawPath(path, blade);
        }
    }

    private static void DrawBoardGrass(SKCanvas c, Rng rng)
    {
        // Soft low-contrast tufts: they give the ground life without fighting the track.
        for (var i = 0; i < 2600; i++)
        {
            // The range runs 4 px past each canvas edge, so tufts are cut by the border rather
            // than stopping short of it.
            var x = rng.Range(-4, 804);
            var y = rng.Range(-4, 484);
            // Tufts on the board are fainter and at most 3.6 px tall, against 5 px in the margins,
            // to keep the playing area quiet.
            var onBoard = GroundTexture.Margin(x, y) < 0.5f;
            var light = rng.Chance(0.55f);
            var alpha = onBoard ? rng.Range(0.18f, 0.32f) : rng.Range(0.3f, 0.5f);
            var col = (light ? Gfx.Hex("#A8D774") : Gfx.Hex("#2E5E22")).WithA(alpha);
            DrawTuft(c, x, y, rng.Range(2.2f, onBoard ? 3.6f : 5f), col, rng);
        }
        // Clover patches.
        for (var i = 0; i < 70; i++)
        {
            var x = rng.Range(0, 800);
            var y = rng.Range(0, 480);
            using var clover = Gfx.Fill(Gfx.Hex("#4E8F36").WithA(rng.Range(0.35f, 0.55f)));
            for (var k = 0; k < 5; k++)
            {
                var cx = x + rng.Range(-4, 4);
                var cy = y + rng.Range(-3, 3);
                for (var l = 0; l < 3; l++)
                {
                    // The three leaflets sit 120 degrees apart with up to 40 degrees of jitter
                    // each, so neighbours keep at least 80 degrees between them and still read as
                    // a clover.
                    var a = Gfx.Rad(l * 120 + rng.Range(0, 40));
                    c.DrawCircle(cx + MathF.Cos(a) * 0.8f, cy + MathF.Sin(a) * 0.8f, 0.75f, clover);
                }
            }
        }
        // A sprinkling of tiny flowers.
        var petals = new[] { Gfx.Hex("#FFFFFF"), Gfx.Hex("#FFE27A"), Gfx.Hex("#FFB3C7") };
        for (var i = 0; i < 55; i++)
        {
            var x = rng.Range(4, 796);
            // 456 is the highest the waterline can rise, so no flower is centred below that level.
            var y = rng.Range(4, 456);
            var col = rng.Pick(petals).WithA(0.8f);
            DrawSmallFlower(c, x, y, rng.Range(0.9f, 1.3f), col);
        }
    }

    /// <summary>
    /// Five petals of radius 0.7r sit on a ring of radius r. Neighbouring centres are about 1.18r
    /// apart, less than the 1.4r of two radii, so the petals overlap. They reach inwards to 0.3r,
    /// and the heart of radius 0.55r closes the gap in the middle.
    /// </summary>
    private static void DrawSmallFlower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        using var p = Gfx.Fill(petal);
        for (var k = 0; k < 5; k++)
        {
            var a = Gfx.Rad(k * 72 - 90);
            c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.7f, p);
        }
        using var heart = Gfx.Fill(Gfx.Hex("#F2A81D"));
        c.DrawCircle(x, y, r * 0.55f, heart);
    }

    /// <summary>
    /// Builds the closed water outline, running 10 px past the left, right and bottom edges so that
    /// no side shows on the canvas. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath RiverShape()
    {
        var p = new SKPath();
        p.MoveTo(-10, RiverTop(-10));
        for (var x = -10f; x <= 810f; x += 2f) p.LineTo(x, RiverTop(x));
        p.LineTo(810, 490);
        p.LineTo(-10, 490);
        p.Close();
        return p;
    }

    /// <summary>
    /// Paints the mud, then the water over it, then the surface details clipped to the water, and
    /// finally the lily pads and lotuses outside that clip.
    /// </summary>
    private static void DrawRiver(SKCanvas c, Rng rng)
    {
        using var water = RiverShape();
        // Muddy bank just above the water, casting a soft shade onto it.
        using (Gfx.Shadow(c, 0, 0, 1.5f, Black.WithA(0.35f)))
        {
            using var bank = new SKPath();
            bank.MoveTo(-10, RiverTop(-10) - 3.2f);
            // The ripple term varies by 0.8 px, so the mud top stays 2.4 to 4 px above the water.
            // The mud shape runs down to the bottom, but the water covers all of it except that
            // thin strip.
            for (var x = -10f; x <= 810f; x += 2f) bank.LineTo(x, RiverTop(x) - 3.2f + 0.8f * MathF.Sin(x / 5.3f));
            bank.LineTo(810, 490); bank.LineTo(-10, 490); bank.Close();
            using var mud = Gfx.Shaded(Gfx.Linear(0, 454, 0, 462, Gfx.Hex("#7A6440"), Gfx.Hex("#4F3F28")));
            c.DrawPath(bank, mud);
        }
        using var waterFill = Gfx.Shaded(Gfx.Linear(0, 456, 0, 480,
            new[] { Gfx.Hex("#2F8C8A"), Gfx.Hex("#237A82"), Gfx.Hex("#1B5E6E") }, new[] { 0f, 0.4f, 1f }));
        c.DrawPath(water, waterFill);
        using (Gfx.Save(c))
        {
            // Keeps the shade, ripples and glints off the bank. The blurred stroke below is
            // centred on the waterline, so only its lower half shows.
            c.ClipPath(water, SKClipOperation.Intersect, true);
            // Shade under the bank.
            using var shade = Gfx.Stroke(Black.WithA(0.28f), 4f);
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            using var edge = new SKPath();
            edge.MoveTo(-10, RiverTop(-10));
            for (var x = -10f; x <= 810f; x += 2f) edge.LineTo(x, RiverTop(x));
            c.DrawPath(edge, shade);
            // Ripples drifting with the flow.
            for (var i = 0; i < 130; i++)
            {
                var x = rng.Range(-5, 805);
                // x has to be drawn first, because the upper limit of the water depends on it. The
                // lowest possible start is 463 + 3 = 466, so the range never turns inside out.
                var y = rng.Range(RiverTop(x) + 3f, 479f);
                var len = rng.Range(3f, 9f);
                using var ripple = Gfx.Stroke(SKColors.White.WithA(rng.Range(0.12f, 0.3f)), rng.Range(0.4f, 0.75f), SKStrokeCap.Round);
                using var path = new SKPath();
                path.MoveTo(x, y);
                path.QuadTo(x + len / 2, y - 0.8f, x + len, y);
                c.DrawPath(path, ripple);
            }
            // Sky glints.
            for (var i = 0; i < 18; i++)
            {
                var x = rng.Range(0, 800);
                var y = rng.Range(RiverTop(x) + 6f, 476f);
                using var glint = Gfx.Fill(SKColors.White.WithA(0.35f));
                c.DrawOval(x, y, rng.Range(1.2f, 2.4f), 0.35f, glint);
            }
        }
        // Lily pads and a lotus or two.
        var pads = new[] { (52f, 471f, 4.6f), (61f, 475f, 3.2f), (188f, 469f, 4.2f), (335f, 473f, 5f), (344f, 467.5f, 3f),
            (472f, 470f, 4.4f), (598f, 474f, 4.8f), (611f, 468f, 3.1f), (700f, 471f, 4.0f) };
        foreach (var (x, y, r) in pads)
        {
            using (Gfx.Shadow(c, 0.8f, 1.2f, 0.9f, Black.WithA(0.4f)))
            {
                using var pad = new SKPath();
                var notch = rng.Range(0, 360);
                pad.MoveTo(x, y);
                // The arc sweeps 324 degrees from notch + 18, leaving a 36 degree gap centred on
                // notch. Since it does not start a new contour, it joins the centre point to the
                // arc, and Close returns there to cut the wedge.
                pad.ArcTo(new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f), notch + 18, 324, false);
                pad.Close();
                using var fill = Gfx.Shaded(Gfx.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, Gfx.Hex("#7CC25A"), Gfx.Hex("#3E8A34")));
                c.DrawPath(pad, fill);
                using var vein = Gfx.Stroke(Gfx.Hex("#2F6E2A").WithA(0.6f), 0.3f);
                for (var k = 0; k < 6; k++)
                {
                    // The veins run from notch + 48 to notch + 298 degrees, inside the pad's notch
                    // + 18 to notch + 342, so none crosses the gap. The vertical factor 0.68 is
                    // 0.85 times the pad's 0.8 flattening.
                    var a = Gfx.Rad(notch + 18 + 30 + k * 50);
                    c.DrawLine(x, y, x + MathF.Cos(a) * r * 0.85f, y + MathF.Sin(a) * r * 0.68f, vein);
                }
            }
        }
        // These points lie beside or between neighbouring pads, and drawing them after the pads
        // puts the blossoms on top.
        foreach (var (x, y) in new[] { (64f, 470f), (340f, 471.5f), (604f, 471f) })
            DrawLotus(c, x, y);
    }

    private static void DrawLotus(SKCanvas c, float x, float y)
    {
        using (Gfx.Shadow(c, 0.6f, 1f, 0.8f, Black.WithA(0.4f)))
        {
            for (var k = 0; k < 8; k++)
            {
                using var petal = Gfx.Leaf(x, y, k * 45 - 90, 3.6f, 2.4f);
                // The gradient is centred on the flower and not on the petal, so all eight petals
                // go from white to pink at the same distance from the heart.
                using var fill = Gfx.Shaded(Gfx.Radial(x, y, 4f, Gfx.Hex("#FFFFFF"), Gfx.Hex("#F58DB4")));
                c.DrawPath(petal, fill);
            }
            using var heart = Gfx.Fill(Gfx.Hex("#FFD34D"));
            c.DrawCircle(x, y, 1f, heart);
        }
    }

    /// <summary>
    /// Builds the strip from back to front: darkened ferns, big leaves, flowers, then small leaves
    /// along the board's edge. Each group has to stay in this order or it would be hidden by the
    /// one behind it.
    /// </summary>
    private static void DrawRightFoliage(SKCanvas c, Rng rng)
    {
        var greens = new[] { Gfx.Hex("#2F7D32"), Gfx.Hex("#3D9140"), Gfx.Hex("#276B2B"), Gfx.Hex("#4CA345"), Gfx.Hex("#1F5E27") };
        // Back layer: ferns filling the strip.
        for (var y = -6f; y < 470f; y += 9f)
        {
            var x = rng.Range(778, 806);
            Foliage.Fern(c, x, y + rng.Range(-3, 3), rng.Range(150, 215), rng.Range(16, 26), rng.Pick(greens).Shade(-0.1f), rng);
        }
        // Big leaves, anchored beyond the right edge and reaching toward the board.
        using (Gfx.Shadow(c, 1.6f, 2.2f, 2f, Black.WithA(0.45f)))
        {
            for (var y = -10f; y < 478f; y += 17f)
            {
                // With an anchor at 792 or more and a length of at most 46, the computed tip stays
                // at 746 or further right, about 4 px inside the board's edge at 750.
                var x = rng.Range(792, 812);
                var len = rng.Range(30, 46);
                var ang = rng.Range(160, 205);
                // Keep leaf tips from reaching far into the board.
                var tipX = x + MathF.Cos(Gfx.Rad(ang)) * len;
                if (tipX < 746) len *= (x - 746) / (x - tipX);
                Foliage.BigLeaf(c, x, y + rng.Range(-4, 4), ang, len, len * rng.Range(0.36f, 0.46f), rng.Pick(greens));
            }
        }
        // Flowers among the leaves.
        var colours = new[] { Gfx.Hex("#F04E6A"), Gfx.Hex("#FF8A3D"), Gfx.Hex("#F7C948"), Gfx.Hex("#E85AA8") };
        // The step is drawn again after each flower, so both the spacing and the number of flowers
        // follow the seed.
        for (var y = 14f; y < 440f; y += rng.Range(30, 52))
            Foliage.Hibiscus(c, rng.Range(764, 792), y, rng.Range(4f, 5.5f), rng.Pick(colours), rng.Range(0, 72));
        // Small leaves overlapping the board edge a little.
        using (Gfx.Shadow(c, 1f, 1.5f, 1.2f, Black.WithA(0.4f)))
        {
            for (var y = 4f; y < 450f; y += rng.Range(11, 20))
            {
                // An anchor at 752 with an 11 px leaf reaches to about 741, while one at 758 with
                // an 8 px leaf barely gets to the edge at 750.
                var x = rng.Range(752, 758);
                Foliage.BigLeaf(c, x, y, rng.Range(165, 200), rng.Range(8, 11), rng.Range(3.5f, 4.5f), rng.Pick(greens).Shade(0.08f));
            }
        }
    }

    /// <summary>
    /// Works along the bank up to x = 760 and leaves the corner beyond to the final clump. The
    /// branches for reeds and ferns use the Rng differently, so changing their odds also moves
    /// every later plant.
    /// </summary>
    private static void DrawBankPlants(SKCanvas c, Rng rng)
    {
        var greens = new[] { Gfx.Hex("#3D9140"), Gfx.Hex("#2F7D32"), Gfx.Hex("#4CA345") };
        // Reeds and ferns leaning over the water along the bank.
        for (var x = 6f; x < 760f; x += rng.Range(22, 46))
        {
            var y = RiverTop(x) - 4f;
            if (rng.Chance(0.55f))
            {
                using var reed = Gfx.Stroke(Gfx.Hex("#5E8F3A"), 0.6f, SKStrokeCap.Round);
                for (var k = 0; k < 5; k++)
                {
                    // Positive angles point down the canvas, so the reeds start 4 px above the
                    // waterline and hang 4 to 10 px over the water.
                    var a = Gfx.Rad(rng.Range(55, 125));
                    var l = rng.Range(5, 10);
                    var bx = x + rng.Range(-2.5f, 2.5f);
                    c.DrawLine(bx, y, bx + MathF.Cos(a) * l, y + MathF.Sin(a) * l, reed);
                }
            }
            else
            {
                Foliage.Fern(c, x, y, rng.Range(60, 120), rng.Range(9, 14), rng.Pick(greens), rng);
            }
        }
        // Leaves along the bank edge, reaching up to the board edge.
        using (Gfx.Shadow(c, 1f, 1.5f, 1.2f, Black.WithA(0.4f)))
        {
            for (var x = 0f; x < 760f; x += rng.Range(14, 26))
            {
                // A leaf rooted at 455.5 and 8.5 px long can reach up to 447, which is 3 px over
                // the board's bottom edge at 450.
                var y = rng.Range(455.5f, 458f);
                Foliage.BigLeaf(c, x, y, rng.Range(-120, -60), rng.Range(6, 8.5f), rng.Range(3f, 3.8f), rng.Pick(greens).Shade(0.05f));
            }
        }
        // The bottom-right corner: a dense clump under the pause button.
        using (Gfx.Shadow(c, 1.6f, 2.2f, 2f, Black.WithA(0.45f)))
        {
            for (var k = 0; k < 9; k++)
            {
                // Anchors may lie beyond the right and bottom edges, and the angles run from left
                // through up to slightly right, so the clump grows into the picture out of the
                // corner.
                var x = rng.Range(760, 812);
                var y = rng.Range(462, 492);
                Foliage.BigLeaf(c, x, y, rng.Range(180, 290), rng.Range(24, 36), rng.Range(10, 14), rng.Pick(greens));
            }
        }
    }
}
