/*
 * Draws a veined leaf, a fern frond and a hibiscus flower, each shaped from Gfx.Leaf outlines. The
 * methods keep no state between calls, and the caller supplies position, size and colour. Angles
 * arrive in degrees, as Gfx.Leaf expects, and are converted to radians for the sine and cosine
 * work. Only the fern uses an Rng, drawing one value per call.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Leaves and ferns shared by the jungle background and the jungle houses.</summary>
public static class Foliage
{
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>A broad jungle leaf with midrib and side veins.</summary>
    public static void BigLeaf(SKCanvas c, float x, float y, float angle, float length, float width, SKColor colour)
    {
        using var leaf = Gfx.Leaf(x, y, angle, length, width);
        var a = Gfx.Rad(angle);
        var tip = new SKPoint(x + MathF.Cos(a) * length, y + MathF.Sin(a) * length);
        using var fill = Gfx.Shaded(Gfx.Linear(x, y, tip.X, tip.Y,
            new[] { colour.Shade(-0.25f), colour, colour.Shade(0.18f) }, new[] { 0f, 0.55f, 1f }));
        c.DrawPath(leaf, fill);
        using (Gfx.Save(c))
        {
            // The dark half and the veins are drawn larger than the leaf and trimmed here. The
            // clip ends with the saved state, before the midrib is drawn.
            c.ClipPath(leaf, SKClipOperation.Intersect, true);
            // Half the leaf a touch darker: the fold away from the light.
            using var half = new SKPath();
            // Unit vector across the leaf. At angle 0 it is (0, 1), which points down on the
            // canvas, so the darkened side turns with the leaf.
            var n = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
            half.MoveTo(x, y);
            half.LineTo(tip);
            half.LineTo(tip.X + n.X * width, tip.Y + n.Y * width);
            half.LineTo(x + n.X * width, y + n.Y * width);
            half.Close();
            using var dark = Gfx.Fill(Black.WithA(0.12f));
            c.DrawPath(half, dark);
            using var vein = Gfx.Stroke(colour.Shade(0.35f).WithA(0.55f), Math.Max(0.3f, width * 0.035f), SKStrokeCap.Round);
            // One step per 3.2 units of length. A length of 16 gives 5, so vein pairs sit at 0.2,
            // 0.4, 0.6 and 0.8, none at base or tip; below 6.4 there are none.
            var veins = (int)(length / 3.2f);
            for (var i = 1; i < veins; i++)
            {
                var t = i / (float)veins;
                var px = x + MathF.Cos(a) * length * t;
                var py = y + MathF.Sin(a) * length * t;
                foreach (var side in new[] { -1f, 1f })
                {
                    var va = a + side * Gfx.Rad(55);
                    var vl = width * 0.55f;
                    c.DrawLine(px, py, px + MathF.Cos(va) * vl, py + MathF.Sin(va) * vl, vein);
                }
            }
        }
        using var rib = Gfx.Stroke(colour.Shade(0.45f).WithA(0.8f), Math.Max(0.45f, width * 0.06f), SKStrokeCap.Round);
        // Stops at 92% of the length, so the round cap does not stick out beyond the tip.
        c.DrawLine(x, y, tip.X - MathF.Cos(a) * length * 0.08f, tip.Y - MathF.Sin(a) * length * 0.08f, rib);
    }

    public static void Fern(SKCanvas c, float x, float y, float angle, float length, SKColor colour, Rng rng)
    {
        var a = Gfx.Rad(angle);
        using var rib = Gfx.Stroke(colour.Shade(-0.3f), 0.5f, SKStrokeCap.Round);
        using var leafPaint = Gfx.Fill(colour);
        // A length of 18 gives 10 segments of 1.8 units. Below 1.8 the count is 0 and nothing is
        // drawn.
        var count = (int)(length / 1.8f);
        var bend = rng.Range(-0.25f, 0.25f);
        var prev = new SKPoint(x, y);
        for (var i = 1; i <= count; i++)
        {
            var t = i / (float)count;
            // The bend, at most 0.25 radians (about 14 degrees), grows along the stem, and each
            // segment starts where the last one ended, which makes a curve.
            var aa = a + bend * t;
            var p = new SKPoint(prev.X + MathF.Cos(aa) * length / count, prev.Y + MathF.Sin(aa) * length / count);
            c.DrawLine(prev, p, rib);
            // Leaflets shrink towards the tip: for length 18 and 10 segments, from about 3.7 units
            // at the first to about 1 at the last.
            var ll = length * 0.22f * (1f - t * 0.75f);
            foreach (var side in new[] { -1f, 1f })
            {
                using var leaflet = Gfx.Leaf(p.X, p.Y, aa * 180f / MathF.PI + side * 62f, ll, ll * 0.42f);
                c.DrawPath(leaflet, leafPaint);
            }
            prev = p;
        }
    }

    /// <summary>A five-petal hibiscus of radius r turned by rot degrees, on a small shadow.</summary>
    public static void Hibiscus(SKCanvas c, float x, float y, float r, SKColor petal, float rot)
    {
        using (Gfx.Shadow(c, 0.8f, 1.2f, 1f, Black.WithA(0.45f)))
        {
            for (var k = 0; k < 5; k++)
            {
                var a = rot + k * 72;
                // Petals are wider than they are long, so neighbours 72 degrees apart overlap and
                // close the flower.
                using var p = Gfx.Leaf(x, y, a, r, r * 1.1f);
                using var fill = Gfx.Shaded(Gfx.Radial(x, y, r, new[] { petal.Shade(-0.35f), petal, petal.Shade(0.25f) }, new[] { 0f, 0.55f, 1f }));
                c.DrawPath(p, fill);
            }
            using var stamen = Gfx.Stroke(Gfx.Hex("#FFE066"), 0.5f, SKStrokeCap.Round);
            // Adding 20 degrees makes the stamen lean off the first petal's midline.
            var sa = Gfx.Rad(rot + 20);
            c.DrawLine(x, y, x + MathF.Cos(sa) * r * 0.7f, y + MathF.Sin(sa) * r * 0.7f, stamen);
            using var dot = Gfx.Fill(Gfx.Hex("#FFD23D"));
            c.DrawCircle(x + MathF.Cos(sa) * r * 0.72f, y + MathF.Sin(sa) * r * 0.72f, 0.7f, dot);
        }
    }
}
