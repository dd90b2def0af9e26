/*
 * Supplies the building blocks of a side-view landscape, each painting straight onto the caller's
 * canvas, so the order of calls decides what lies in front. Ridge makes a height function of x,
 * and Hill, SideTrack and Tufts accept such a function, so passing the same one lines them up.
 * Long shapes run from x = -10 to 810 to keep their ends outside the 800 wide picture. Pieces that
 * take an Rng advance the caller's generator, so adding, removing or reordering random draws
 * changes everything drawn from it afterwards.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Side-view landscape pieces shared by the full-screen shell backdrops: sky, sun, clouds,
/// layered hills, trees, bushes and a railway line seen from the side and a little above.
/// Light comes from the upper left, as on the board.
/// </summary>
public static class Scenery
{
    public const float W = 800f, H = 480f;
    private static readonly SKColor Black = SKColors.Black;

    public static void Sky(SKCanvas c, float bottom, params SKColor[] topToBottom)
    {
        using var sky = Gfx.Shaded(Gfx.Linear(0, 0, 0, bottom, topToBottom));
        c.DrawRect(new SKRect(0, 0, W, bottom), sky);
    }

    /// <summary>A sun disc with a wide soft glow.</summary>
    public static void Sun(SKCanvas c, float x, float y, float r, SKColor core, SKColor glow)
    {
        // The glow drops quickly and then trails off: for r = 20 its alpha is 0.75 at the centre,
        // 0.25 at 42 pixels and zero at 120. The disc then covers the strongest part.
        using var halo = Gfx.Shaded(Gfx.Radial(x, y, r * 6f, new[] { glow.WithA(0.75f), glow.WithA(0.25f), glow.WithA(0f) }, new[] { 0f, 0.35f, 1f }));
        c.DrawCircle(x, y, r * 6f, halo);
        using var disc = Gfx.Shaded(Gfx.Radial(x, y, r, SKColors.White, core));
        c.DrawCircle(x, y, r, disc);
    }

    /// <summary>A puffy cloud of overlapping circles with a flat base, lit from the top left.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float size, SKColor light, SKColor shade, Rng rng, float alpha = 1f)
    {
        using var shape = new SKPath();
        // Gives 4 to 6 puffs, so the division by puffs - 1 below can't be by zero.
        var puffs = 4 + rng.Int(3);
        for (var i = 0; i < puffs; i++)
        {
            var t = i / (float)(puffs - 1);
            var px = x + (t - 0.5f) * size * 2.2f;
            // The sine makes the middle puffs largest: before the random factor the radius is 0.45
            // of size at both ends and up to 0.85 at the centre.
            var pr = size * (0.45f + 0.4f * MathF.Sin(t * MathF.PI)) * rng.Range(0.85f, 1.1f);
            shape.AddCircle(px, y - pr * 0.55f, pr);
        }
        // This pill joins the puffs along the bottom. Its lower edge is the same line, y + 0.18 *
        // size, at which the clip below cuts the circles flat.
        shape.AddRoundRect(new SKRect(x - size * 1.35f, y - size * 0.5f, x + size * 1.35f, y + size * 0.18f), size * 0.34f, size * 0.34f);
        using var clip = new SKPath();
        // Three sizes to the left, right and top is more than the puffs can reach, so the clip
        // trims only the base.
        clip.AddRect(new SKRect(x - size * 3, y - size * 3, x + size * 3, y + size * 0.18f));
        using var cloud = shape.Op(clip, SKPathOp.Intersect);
        // Opacity wraps the finished outline, which is one merged path, so overlapping puffs don't
        // show as denser patches.
        using (Gfx.Opacity(c, alpha))
        {
            var b = cloud.Bounds;
            using var fill = Gfx.Shaded(Gfx.Linear(0, b.Top, 0, b.Bottom, light, Gfx.Mix(light, shade, 0.4f), shade));
            c.DrawPath(cloud, fill);
        }
    }

    /// <summary>Height of a hill line at x: base plus a few seeded sines.</summary>
    public static Func<float, float> Ridge(float baseY, float amp, int seed, float period = 260f)
    {
        var rng = new Rng((ulong)seed);
        var k = new (float f, float p, float a)[4];
        // Later waves are shorter and lower: the amplitude divisors are 1, 3.2, 6.5 and 10.6. The
        // three draws per wave run in the order f, p, a, and changing that order changes every
        // ridge for a given seed.
        for (var i = 0; i < k.Length; i++)
            k[i] = (rng.Range(0.7f, 1.3f) * (i + 1) / period, rng.Range(0, 6.28f), amp / MathF.Pow(i + 1f, 1.7f) * rng.Range(0.7f, 1.2f));
        return x =>
        {
            // Each wave only subtracts between 0 and a, so the line never drops below baseY on
            // screen. It can rise by at most about 1.87 * amp, or 75 pixels for amp = 40.
            var y = baseY;
            foreach (var (f, p, a) in k) y -= a * (0.5f + 0.5f * MathF.Sin(x * f * MathF.PI * 2 + p));
            return y;
        };
    }

    /// <summary>
    /// Builds a closed shape between the line and bottom; the caller owns the path and must dispose
    /// it. The width should be a multiple of the 2 pixel step, as the default 820 is, or the right
    /// side slants from the last sample to x1.
    /// </summary>
    public static SKPath Area(Func<float, float> top, float bottom, float x0 = -10f, float x1 = 810f)
    {
        var p = new SKPath();
        p.MoveTo(x0, bottom);
        for (var x = x0; x <= x1; x += 2f) p.LineTo(x, top(x));
        p.LineTo(x1, bottom);
        p.Close();
        return p;
    }

    /// <summary>A hill band filled with a vertical gradient, with a lit rim along its top.</summary>
    public static void Hill(SKCanvas c, Func<float, float> top, float bottom, SKColor upper, SKColor lower, SKColor? rim = null)
    {
        using var area = Area(top, bottom);
        var b = area.Bounds;
        // The gradient starts at the highest point of the ridge, so valleys begin already part of
        // the way toward the lower colour.
        using var fill = Gfx.Shaded(Gfx.Linear(0, b.Top, 0, bottom, upper, lower));
        c.DrawPath(area, fill);
        if (rim is { } r)
        {
            using var line = new SKPath();
            line.MoveTo(-10, top(-10));
            // Lowering the rim by 0.8 keeps the 1.1 wide stroke on the hill instead of straddling
            // its outline.
            for (var x = -10f; x <= 810f; x += 2f) line.LineTo(x, top(x) + 0.8f);
            // Scales the caller's own alpha instead of replacing it: a rim with alpha 128 ends up
            // at about 0.35.
            using var stroke = Gfx.Stroke(r.WithA(0.7f * r.Alpha / 255f), 1.1f);
            c.DrawPath(line, stroke);
        }
    }

    /// <summary>A round broadleaf tree: trunk and a cluster of shaded puffs.</summary>
    public static void Tree(SKCanvas c, float x, float groundY, float size, SKColor leaf, Rng rng)
    {
        // Trunk and crown share one shadow scope. The trunk is drawn first and reaches up to 0.9 *
        // size, where the crown hides its top.
        using (Gfx.Shadow(c, size * 0.06f, size * 0.05f, size * 0.08f, Black.WithA(0.3f)))
        {
            using var trunk = Gfx.Fill(Gfx.Hex("#5A3B22"));
            c.DrawRect(new SKRect(x - size * 0.08f, groundY - size * 0.9f, x + size * 0.08f, groundY), trunk);
            for (var i = 0; i < 5; i++)
            {
                // Y grows downward, so angles from -160 to -20 fan the puffs over the top of the
                // crown. The highest can reach 1.85 * size above the ground, or 74 pixels for size
                // 40.
                var a = Gfx.Rad(-160 + i * 35 + rng.Range(-8, 8));
                var px = x + MathF.Cos(a) * size * 0.35f;
                var py = groundY - size * 1.05f + MathF.Sin(a) * size * 0.38f;
                var pr = size * rng.Range(0.32f, 0.42f);
                using var puff = Gfx.Shaded(Gfx.Radial(px - pr * 0.35f, py - pr * 0.4f, pr * 1.5f, leaf.Shade(0.25f), leaf, leaf.Shade(-0.3f)));
                c.DrawCircle(px, py, pr, puff);
            }
            using var centre = Gfx.Shaded(Gfx.Radial(x - size * 0.15f, groundY - size * 1.25f, size * 0.7f, leaf.Shade(0.3f), leaf, leaf.Shade(-0.25f)));
            c.DrawCircle(x, groundY - size * 1.12f, size * 0.42f, centre);
        }
    }

    /// <summary>A palm: curved trunk with rings and a crown of big leaves.</summary>
    public static void Palm(SKCanvas c, float x, float groundY, float height, float lean, SKColor leaf, Rng rng)
    {
        var top = new SKPoint(x + lean, groundY - height);
        using (Gfx.Shadow(c, 1.2f, 1.2f, 1.6f, Black.WithA(0.35f)))
        {
            using var trunkPath = new SKPath();
            trunkPath.MoveTo(x, groundY);
            // The control point has a tenth of the lean at 0.6 of the height, so the trunk starts
            // almost upright and bends mostly near the top.
            trunkPath.QuadTo(x + lean * 0.1f, groundY - height * 0.6f, top.X, top.Y);
            using var trunk = Gfx.Stroke(Gfx.Hex("#7A5632"), height * 0.07f, SKStrokeCap.Round);
            c.DrawPath(trunkPath, trunk);
            using var rings = Gfx.Stroke(Gfx.Hex("#4E3520"), height * 0.07f);
            // Dashes across the full trunk width become the rings: at height 100, marks 1.2 long
            // with gaps of 5.
            rings.PathEffect = SKPathEffect.CreateDash(new[] { height * 0.012f, height * 0.05f }, 0);
            c.DrawPath(trunkPath, rings);
            var count = 7;
            for (var i = 0; i < count; i++)
            {
                // Seven leaves sit 30 degrees apart from -180 to 0, each off by up to 10.
                var a = -180 + i * (180f / (count - 1)) + rng.Range(-10, 10);
                var droop = a < -90 ? 28 : -28;
                var len = height * rng.Range(0.48f, 0.62f);
                var shade = rng.Range(-0.12f, 0.12f);
                // Leaves more than 50 degrees from upright (-90) are turned 28 degrees: one at
                // -180 is drawn at -152, one at -120 is left alone. Even with the random offset
                // this affects just the outer two on each side.
                Foliage.BigLeaf(c, top.X, top.Y, a + (Math.Abs(a + 90) > 50 ? droop : 0), len, len * 0.3f, leaf.Shade(shade));
            }
            using var nuts = Gfx.Fill(Gfx.Hex("#6B4A22"));
            c.DrawCircle(top.X - 1.5f, top.Y + 2f, height * 0.035f, nuts);
            c.DrawCircle(top.X + 1.5f, top.Y + 2.4f, height * 0.035f, nuts);
        }
    }

    /// <summary>A low bush of a few shaded puffs.</summary>
    public static void Bush(SKCanvas c, float x, float groundY, float size, SKColor leaf, Rng rng)
    {
        for (var i = 0; i < 4; i++)
        {
            var px = x + (i - 1.5f) * size * 0.5f + rng.Range(-1, 1);
            // The two middle puffs are enlarged and the outer two reduced, which gives the bush a
            // domed outline.
            var pr = size * rng.Range(0.38f, 0.55f) * (i is 1 or 2 ? 1.2f : 0.9f);
            using var puff = Gfx.Shaded(Gfx.Radial(px - pr * 0.3f, groundY - pr * 1.1f, pr * 1.5f, leaf.Shade(0.2f), leaf, leaf.Shade(-0.3f)));
            // The centre is only 0.6 of the radius above groundY, so the puff reaches 0.4 of it
            // below the line and looks rooted.
            c.DrawCircle(px, groundY - pr * 0.6f, pr, puff);
        }
    }

    /// <summary>
    /// A railway line seen from the side and a little above, following y(x): a ballast bank,
    /// sleepers as short slanted bars, a far rail and a near rail. Scale 1 is the near line.
    /// </summary>
    public static void SideTrack(SKCanvas c, Func<float, float> y, float scale, SKColor ballast, SKColor sleeper, SKColor rail)
    {
        // Ballast bank: a band with a darker lower slope.
        using var bank = new SKPath();
        // The bank runs along the upper edge, 6 * scale above the line, and returns along the
        // lower one, 9 * scale below it. Sleepers and rails must stay inside these limits to rest
        // on ballast.
        bank.MoveTo(-10, y(-10) - 6 * scale);
        for (var x = -10f; x <= 810f; x += 2f) bank.LineTo(x, y(x) - 6 * scale);
        for (var x = 810f; x >= -10f; x -= 2f) bank.LineTo(x, y(x) + 9 * scale);
        bank.Close();
        using (Gfx.Shadow(c, 0, 1.5f * scale, 2f * scale, Black.WithA(0.35f)))
        {
            using var bankFill = Gfx.Fill(ballast);
            c.DrawPath(bank, bankFill);
        }
        using (Gfx.Save(c))
        {
            c.ClipPath(bank, SKClipOperation.Intersect, true);
            using var lower = new SKPath();
            lower.MoveTo(-10, y(-10) + 4 * scale);
            for (var x = -10f; x <= 810f; x += 2f) lower.LineTo(x, y(x) + 4 * scale);
            // The slope shape runs far below the picture, and the bank's clip gives it its real
            // lower edge.
            lower.LineTo(810, 600);
            lower.LineTo(-10, 600);
            lower.Close();
            using var slope = Gfx.Fill(ballast.Shade(-0.25f));
            c.DrawPath(lower, slope);
            // Gravel speckle, seeded.
            var rng = new Rng((ulong)(scale * 1000));
            using var stone = Gfx.Fill(ballast.Shade(0.22f));
            using var dark = Gfx.Fill(ballast.Shade(-0.4f));
            // The count shrinks with the scale as the stones do: 900 at scale 1, 450 at 0.5.
            for (var i = 0; i < 900 * scale; i++)
            {
                var sx = rng.Range(-10, 810);
                var sy = y(sx) + rng.Range(-6, 9) * scale;
                c.DrawCircle(sx, sy, rng.Range(0.3f, 0.7f) * scale, rng.Chance(0.5f) ? stone : dark);
            }
        }

        // Sleepers: slanted bars across the line, top toward the far rail.
        using var sleeperFill = Gfx.Fill(sleeper);
        using var sleeperTop = Gfx.Fill(sleeper.Shade(0.2f));
        // This is the step of the loop below, so scale must be greater than zero for the loop to
        // end.
        var pitch = 9f * scale;
        for (var x = -10f; x <= 810f; x += pitch)
        {
            var yc = y(x);
            using var bar = new SKPath();
            // Each bar widens from 3.2 to 5.2 * scale toward the viewer, which suggests the raised
            // viewpoint.
            bar.MoveTo(x - 1.6f * scale, yc - 4.5f * scale);
            bar.LineTo(x + 1.6f * scale, yc - 4.5f * scale);
            bar.LineTo(x + 2.6f * scale, yc + 5f * scale);
            bar.LineTo(x - 2.6f * scale, yc + 5f * scale);
            bar.Close();
            c.DrawPath(bar, sleeperFill);
            c.DrawRect(new SKRect(x - 1.6f * scale, yc - 4.5f * scale, x + 1.6f * scale, yc - 3.5f * scale), sleeperTop);
        }

        // Rails: far rail thin and high, near rail lower and heavier, each with a bright top.
        foreach (var (offset, weight) in new[] { (-2.6f, 1.3f), (2.4f, 1.8f) })
        {
            using var path = new SKPath();
            path.MoveTo(-10, y(-10) + offset * scale);
            for (var x = -10f; x <= 810f; x += 2f) path.LineTo(x, y(x) + offset * scale);
            using var body = Gfx.Stroke(rail.Shade(-0.45f), weight * scale);
            c.DrawPath(path, body);
            using var top = Gfx.Stroke(rail.Shade(0.35f), weight * 0.4f * scale);
            using (Gfx.Save(c))
            {
                // Lifting the highlight by 0.3 of the weight lines its upper edge up with the
                // body's: for weight 1.8, 0.54 + 0.36 equals the half width of 0.9.
                c.Translate(0, -weight * 0.3f * scale);
                c.DrawPath(path, top);
            }
        }
    }

    /// <summary>Grass tufts along a ground line.</summary>
    public static void Tufts(SKCanvas c, Func<float, float> ground, int count, SKColor colour, Rng rng, float size = 4f)
    {
        using var blade = Gfx.Stroke(colour, 0.7f, SKStrokeCap.Round);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(-5, 805);
            // Roots are scattered from the line down to 6 * size below it, 24 pixels at the
            // default size, so the tufts cover a strip of ground.
            var gy = ground(x) + rng.Range(0, size * 6);
            for (var k = 0; k < 4; k++)
            {
                // The four blades share one root and lean up to 35 degrees either side of upright.
                var a = Gfx.Rad(-90 + rng.Range(-35, 35));
                var len = size * rng.Range(0.6f, 1.1f);
                c.DrawLine(x, gy, x + MathF.Cos(a) * len, gy + MathF.Sin(a) * len, blade);
            }
        }
    }
}
