using SkiaSharp;

namespace ArtGen;

/// <summary>
/// 800 x 480 main-menu backdrop: a bright sky over rolling jungle hills. A far railway line runs
/// along a ridge at y ~ 120 and the near line across the meadow at y ~ 395, where the decorative
/// trains run. The middle stays calm for the menu's buttons.
/// </summary>
public static class MenuBackground
{
    private const int Seed = 8101;

    /// <summary>Centre line of the far railway along the ridge.</summary>
    public static float UpperLine(float x) => 120f + 2.2f * MathF.Sin(x / 110f + 0.8f);

    /// <summary>Centre line of the near railway across the meadow.</summary>
    public static float LowerLine(float x) => 395f + 5f * MathF.Sin(x / 150f + 0.5f);

    public static void Draw(SKCanvas c)
    {
        var rng = new Rng(Seed);
        Scenery.Sky(c, 300, Gfx.Hex("#3D9BE0"), Gfx.Hex("#8CCFF2"), Gfx.Hex("#DDF4EC"));
        Scenery.Sun(c, 655, 62, 20, Gfx.Hex("#FFF1B0"), Gfx.Hex("#FFF6D0"));
        foreach (var (x, y, s) in new[] { (110f, 52f, 20f), (300f, 30f, 14f), (520f, 70f, 17f), (735f, 34f, 12f), (430f, 18f, 9f) })
            Scenery.Cloud(c, x, y, s, SKColors.White, Gfx.Hex("#C9E3F2"), rng, 0.95f);

        // Far blue-green mountains.
        Scenery.Hill(c, Scenery.Ridge(118, 46, Seed + 1, 330), 300, Gfx.Hex("#8FC7BE"), Gfx.Hex("#B7DCCB"));

        // The ridge that carries the far line, with a row of small trees along its back.
        var ridge = Scenery.Ridge(114, 9, Seed + 2, 200);
        for (var x = -10f; x < 820f; x += rng.Range(16, 30))
            Scenery.Tree(c, x, ridge(x) + 3, rng.Range(8, 12), Gfx.Hex("#3F8F3E").Shade(rng.Range(-0.1f, 0.1f)), rng);
        Scenery.Hill(c, ridge, 300, Gfx.Hex("#86C968"), Gfx.Hex("#6BB356"), Gfx.Hex("#B2E48A"));
        Scenery.SideTrack(c, UpperLine, 0.55f, Gfx.Hex("#8B8672"), Gfx.Hex("#5A3E2A"), Gfx.Hex("#9AA3AD"));

        // Rolling jungle hills in the middle distance: a tree-lined crest, then a nearer hill
        // with palms. Kept well below the far line so nothing stands in front of it.
        var far = Scenery.Ridge(214, 60, Seed + 3, 300);
        for (var x = -10f; x < 820f; x += rng.Range(12, 20))
            Scenery.Tree(c, x, far(x) + 5, rng.Range(10, 15), Gfx.Hex("#3C8C3E").Shade(rng.Range(-0.12f, 0.1f)), rng);
        Scenery.Hill(c, far, 420, Gfx.Hex("#54A248"), Gfx.Hex("#3A883C"), Gfx.Hex("#86C95F"));
        var near = Scenery.Ridge(290, 56, Seed + 4, 240);
        for (var i = 0; i < 10; i++)
        {
            var x = 15 + i * 84 + rng.Range(-20, 20);
            Scenery.Palm(c, x, near(x) + 8, rng.Range(32, 44), rng.Range(-8, 8), Gfx.Hex("#2F8A38"), rng);
        }
        for (var x = -10f; x < 820f; x += rng.Range(26, 44))
            Scenery.Tree(c, x, near(x) + 6, rng.Range(9, 13), Gfx.Hex("#2E7F36").Shade(rng.Range(-0.12f, 0.08f)), rng);
        Scenery.Hill(c, near, 420, Gfx.Hex("#3E9741"), Gfx.Hex("#2A6E31"), Gfx.Hex("#6DB752"));
        for (var i = 0; i < 16; i++)
        {
            var x = rng.Range(0, 800);
            Scenery.Bush(c, x, rng.Range(near(x) + 26, 352), rng.Range(7, 11), Gfx.Hex("#2F7D35").Shade(rng.Range(-0.1f, 0.1f)), rng);
        }

        // The meadow the near line crosses.
        var meadow = Scenery.Ridge(356, 14, Seed + 5, 260);
        Scenery.Hill(c, meadow, 480, Gfx.Hex("#86C85C"), Gfx.Hex("#4E9A3C"), Gfx.Hex("#A9DD7A"));
        Scenery.Tufts(c, meadow, 260, Gfx.Hex("#3F7F2E").WithA(0.55f), rng, 3.5f);
        for (var i = 0; i < 7; i++)
        {
            var x = 50 + i * 118 + rng.Range(-30, 30);
            Scenery.Bush(c, x, meadow(x) + 16 + rng.Range(0, 6), rng.Range(9, 13), Gfx.Hex("#3E8E38"), rng);
        }
        Scenery.SideTrack(c, LowerLine, 1f, Gfx.Hex("#8E8977"), Gfx.Hex("#5A3E2A"), Gfx.Hex("#9AA3AD"));

        // The grass in front of the near line, with a sprinkling of flowers.
        Scenery.Tufts(c, x => LowerLine(x) + 10, 420, Gfx.Hex("#2F6E25").WithA(0.5f), rng, 4.5f);
        var petals = new[] { Gfx.Hex("#FFFFFF"), Gfx.Hex("#FFE27A"), Gfx.Hex("#FF8FB0"), Gfx.Hex("#FF7A4D") };
        for (var i = 0; i < 70; i++)
        {
            var x = rng.Range(0, 800);
            var y = rng.Range(LowerLine(x) + 14, 478);
            using var p = Gfx.Fill(rng.Pick(petals));
            var r = rng.Range(0.9f, 1.5f);
            for (var k = 0; k < 5; k++)
            {
                var a = Gfx.Rad(k * 72 - 90);
                c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.7f, p);
            }
            using var heart = Gfx.Fill(Gfx.Hex("#F2A81D"));
            c.DrawCircle(x, y, r * 0.55f, heart);
        }
    }
}
