using SkiaSharp;

namespace ArtGen;

/// <summary>
/// 800 x 480 front layer of the main menu, transparent in the middle: jungle leaves, ferns and
/// flowers growing in from both bottom corners and hanging down from both top corners.
/// </summary>
public static class MenuForeground
{
    private const int Seed = 8201;
    private static readonly SKColor[] Greens =
    {
        Gfx.Hex("#2F7D32"), Gfx.Hex("#3D9140"), Gfx.Hex("#276B2B"), Gfx.Hex("#4CA345"), Gfx.Hex("#1F5E27"),
    };
    private static readonly SKColor[] Flowers = { Gfx.Hex("#F04E6A"), Gfx.Hex("#FF8A3D"), Gfx.Hex("#F7C948"), Gfx.Hex("#E85AA8") };

    public static void Draw(SKCanvas c)
    {
        var rng = new Rng(Seed);
        using (Gfx.Shadow(c, 2f, 3f, 4f, SKColors.Black.WithA(0.4f)))
        {
            Clump(c, 0, 480, -90, 1f, rng, flowers: true);
            Clump(c, 800, 480, -90, -1f, rng, flowers: true);
            Canopy(c, 0, 0, 1f, rng);
            Canopy(c, 800, 0, -1f, rng);
        }
    }

    /// <summary>
    /// Leaves fanning out from a bottom corner; side = 1 grows to the right (left corner),
    /// -1 to the left. Angles are mirrored so both corners match.
    /// </summary>
    private static void Clump(SKCanvas c, float x, float y, float up, float side, Rng rng, bool flowers)
    {
        float Mirror(float a) => side > 0 ? a : 180f - a;

        // Back: ferns reaching up and in.
        for (var i = 0; i < 7; i++)
        {
            var a = Mirror(-100 + i * 13 + rng.Range(-4, 4));
            Foliage.Fern(c, x + side * rng.Range(0, 30), y + 4, a, rng.Range(105, 150), rng.Pick(Greens).Shade(-0.1f), rng);
        }
        // Middle: big broad leaves, longest near the edge.
        for (var i = 0; i < 9; i++)
        {
            var a = Mirror(-98 + i * 10 + rng.Range(-4, 4));
            var len = rng.Range(110, 165) * (1f - i * 0.045f);
            Foliage.BigLeaf(c, x + side * rng.Range(-6, 40), y + 8, a, len, len * 0.38f, rng.Pick(Greens));
        }
        // Front: a few short bright leaves along the bottom edge.
        for (var i = 0; i < 6; i++)
        {
            var a = Mirror(-40 + i * 5 + rng.Range(-4, 4));
            var len = rng.Range(70, 100);
            Foliage.BigLeaf(c, x + side * rng.Range(0, 70), y + 12, a, len, len * 0.4f, Gfx.Hex("#4CA345").Shade(rng.Range(-0.05f, 0.12f)));
        }
        if (!flowers) return;
        foreach (var (dx, dy) in new[] { (44f, -80f), (98f, -42f), (20f, -132f), (140f, -16f) })
            Foliage.Hibiscus(c, x + side * dx, y + dy, rng.Range(8f, 10.5f), rng.Pick(Flowers), rng.Range(0, 72));
    }

    /// <summary>Leaves hanging from a top corner, with two vines dropping from it.</summary>
    private static void Canopy(SKCanvas c, float x, float y, float side, Rng rng)
    {
        float Mirror(float a) => side > 0 ? a : 180f - a;

        using var vine = Gfx.Stroke(Gfx.Hex("#3D6B2A"), 2f, SKStrokeCap.Round);
        foreach (var (dx, len) in new[] { (70f, 120f), (118f, 72f) })
        {
            using var path = new SKPath();
            var vx = x + side * dx;
            path.MoveTo(vx, y - 2);
            path.CubicTo(vx + side * 8, y + len * 0.35f, vx - side * 10, y + len * 0.7f, vx + side * 2, y + len);
            c.DrawPath(path, vine);
            for (var t = 0.2f; t <= 1.0f; t += 0.2f)
            {
                var ly = y + len * t;
                var lx = vx + side * (t < 0.5f ? 4 : -3) * MathF.Sin(t * 6);
                Foliage.BigLeaf(c, lx, ly, Mirror(rng.Chance(0.5f) ? 35 : 145) + rng.Range(-10, 10), rng.Range(10, 15), 6, rng.Pick(Greens).Shade(0.08f));
            }
        }
        for (var i = 0; i < 8; i++)
        {
            var a = Mirror(8 + i * 11 + rng.Range(-4, 4));
            var len = rng.Range(70, 105) * (1f - MathF.Abs(i - 3.5f) * 0.05f);
            Foliage.BigLeaf(c, x + side * rng.Range(-10, 20), y - 8, a, len, len * 0.36f, rng.Pick(Greens));
        }
        for (var i = 0; i < 4; i++)
        {
            var a = Mirror(18 + i * 18 + rng.Range(-5, 5));
            Foliage.Fern(c, x, y - 2, a, rng.Range(60, 80), rng.Pick(Greens).Shade(0.05f), rng);
        }
    }
}
