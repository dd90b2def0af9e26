using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The championship's bracket board, its slot plates and "VS" badge, the fight panel, the
/// unknown-player icon and the two end-of-tour banners.
/// </summary>
public static class TourDrawer
{
    private static readonly SKColor Black = SKColors.Black;
    private static readonly SKColor Teal = ScoresDrawer.Teal;
    private static readonly SKColor TealEdge = ScoresDrawer.TealEdge;

    // ------------------------------------------------------------------ bracket

    /// <summary>
    /// 760 x 360: a cream board with a trophy at its top right. The game lays its own slots and the
    /// lines between them over it.
    /// </summary>
    public static void DrawBracket(SKCanvas c)
    {
        ShellKit.Card(c, new SKRect(6, 5, 754, 354), 0, 26, Teal, TealEdge, Gfx.Hex("#1F5C5E"));
        using var glow = Gfx.Shaded(Gfx.Radial(660, 110, 110, Gfx.Hex("#FFE9A0").WithA(0.55f), Gfx.Hex("#FFE9A0").WithA(0f)));
        c.DrawCircle(660, 110, 110, glow);

        // The knock-out lines between the slots are the game's own, drawn with the slots they join,
        // so a bracket that shows only some slots shows no line to nowhere.
        TourIcons.GoldTrophy(c, 660, 100, 80);
        using var laurel = Gfx.Stroke(Teal.WithA(0.3f), 2f, SKStrokeCap.Round);
        c.DrawArc(new SKRect(606, 46, 714, 154), 110, 140, false, laurel);
        c.DrawArc(new SKRect(606, 46, 714, 154), -70, 140, false, laurel);
    }

    /// <summary>150 x 44: a white rounded plate with a thin teal border and a soft shadow.</summary>
    public static void DrawSlot(SKCanvas c)
    {
        var plate = new SKRect(3, 3, 147, 40);
        const float r = 11;
        using (Gfx.Shadow(c, 0, 1.2f, 1.4f, Black.WithA(0.35f)))
        {
            using var face = Gfx.Shaded(Gfx.Linear(0, plate.Top, 0, plate.Bottom, SKColors.White, Gfx.Hex("#EEF3F4")));
            c.DrawRoundRect(plate, r, r, face);
        }
        using var gloss = Gfx.Shaded(Gfx.Linear(0, plate.Top, 0, plate.MidY, SKColors.White.WithA(0.9f), SKColors.White.WithA(0f)));
        c.DrawRoundRect(new SKRect(plate.Left + 6, plate.Top + 1.5f, plate.Right - 6, plate.MidY), 7, 7, gloss);
        using var border = Gfx.Stroke(Teal, 1.4f);
        c.DrawRoundRect(plate, r, r, border);
    }

    /// <summary>36 x 36: an orange disc in a white ring with "VS".</summary>
    public static void DrawMarker(SKCanvas c) =>
        ShellKit.RoundIcon(c, 36, ButtonColours.Orange, (x, cx, cy, r) =>
            ShellKit.Caption(x, "VS", cx, cy + r * 0.02f, r * 0.85f, r * 1.4f, ButtonColours.Orange.Base.Shade(-0.3f), outlineFrac: 0.14f, shadow: 0.5f));

    // ------------------------------------------------------------------ fight panel

    /// <summary>
    /// 600 x 340: a cream card with an empty teal title tab at its top left, two lit plinths for
    /// the players and a big "VS" between them.
    /// </summary>
    public static void DrawFightCard(SKCanvas c)
    {
        var card = new SKRect(6, 22, 594, 334);
        ShellKit.Card(c, card, 0, 26, Teal, TealEdge, Gfx.Hex("#1F5C5E"));

        // Soft spotlights on the two plinths and a burst behind the VS.
        foreach (var x in new[] { 150f, 450f })
        {
            using var spot = Gfx.Shaded(Gfx.Radial(x, 210, 120, Gfx.Hex("#BFEDE8").WithA(0.8f), Gfx.Hex("#BFEDE8").WithA(0f)));
            c.DrawOval(x, 210, 120, 100, spot);
        }
        using (Gfx.Save(c))
        {
            using var clip = Gfx.RoundRect(card.Left + 10, card.Top + 10, card.Width - 20, card.Height - 20, 20);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var ray = Gfx.Shaded(Gfx.Radial(300, 190, 150, Gfx.Hex("#FFC04A").WithA(0.5f), Gfx.Hex("#FFC04A").WithA(0f)));
            using var fan = new SKPath();
            for (var i = 0; i < 14; i++)
            {
                var a0 = Gfx.Rad(i * 360f / 14);
                var a1 = Gfx.Rad(i * 360f / 14 + 11);
                fan.MoveTo(300, 190);
                fan.LineTo(300 + MathF.Cos(a0) * 170, 190 + MathF.Sin(a0) * 170);
                fan.LineTo(300 + MathF.Cos(a1) * 170, 190 + MathF.Sin(a1) * 170);
                fan.Close();
            }
            c.DrawPath(fan, ray);
        }
        Plinth(c, 150, 262, ButtonColours.Blue);
        Plinth(c, 450, 262, ButtonColours.Red);
        ShellKit.Caption(c, "VS", 300, 192, 92, 170, Gfx.Hex("#7E2A08"), Gfx.Hex("#FFF3A8"), Gfx.Hex("#FF8A1E"), outlineFrac: 0.14f, shadow: 2.4f);

        // The title tab, standing above the card's top-left edge, left empty for the name.
        var tab = new SKRect(20, 4, 330, 52);
        ShellKit.Plate(c, tab, 16, new ButtonColours(Teal.Shade(0.25f), Teal, TealEdge, TealEdge.Shade(-0.2f)));
    }

    /// <summary>A round stage plinth: a lit top ellipse over a shaded drum in the player's colour.</summary>
    private static void Plinth(SKCanvas c, float cx, float top, ButtonColours col)
    {
        const float rx = 92, ry = 18, drum = 30;
        using (Gfx.Shadow(c, 0, 3, 4, Black.WithA(0.4f)))
        {
            using var side = Gfx.Shaded(Gfx.Linear(cx - rx, 0, cx + rx, 0, col.Dark, col.Light, col.Dark, col.Base));
            c.DrawRect(new SKRect(cx - rx, top, cx + rx, top + drum), side);
            c.DrawOval(cx, top + drum, rx, ry, side);
            using var topFill = Gfx.Shaded(Gfx.Radial(cx - 20, top - 6, rx * 1.2f, SKColors.White, Gfx.Hex("#E4ECF0"), Gfx.Hex("#B8C6CE")));
            c.DrawOval(cx, top, rx, ry, topFill);
        }
        using var trim = Gfx.Stroke(Gfx.Hex("#FFD23D"), 2.2f);
        c.DrawOval(cx, top, rx - 1, ry - 0.5f, trim);
        using var band = Gfx.Stroke(SKColors.White.WithA(0.35f), 2f);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(cx - rx, top + drum * 0.45f - ry, cx + rx, top + drum * 0.45f + ry), 0, 180);
        c.DrawPath(arc, band);
    }

    // ------------------------------------------------------------------ players

    /// <summary>48 x 48: the avatar badge's ring round a grey disc, a darker silhouette and a white "?".</summary>
    public static void DrawUnknownPlayer(SKCanvas c)
    {
        const float cx = 24, cy = 23.6f, ring = 22, inner = 19.5f;
        using (Gfx.Shadow(c, 0, 1.1f, 1.2f, Black.WithA(0.5f)))
        {
            using var rim = Gfx.Shaded(Gfx.Linear(0, cy - ring, 0, cy + ring, SKColors.White, Gfx.Hex("#D6DEE6")));
            c.DrawCircle(cx, cy, ring, rim);
        }
        using var disc = Gfx.Circle(cx, cy, inner);
        using (Gfx.Save(c))
        {
            c.ClipPath(disc, SKClipOperation.Intersect, true);
            using var back = Gfx.Shaded(Gfx.Radial(cx - 6, cy - 8, inner * 1.7f, Gfx.Hex("#C4CAD0"), Gfx.Hex("#7E868E")));
            c.DrawCircle(cx, cy, inner, back);
            using var figure = Gfx.Fill(Gfx.Hex("#5E666E"));
            c.DrawCircle(cx, cy - 4, 8, figure);
            c.DrawOval(cx, cy + 19, 15, 12, figure);
            using var inset = Gfx.Stroke(Black.WithA(0.22f), 1.1f);
            c.DrawCircle(cx, cy, inner - 0.4f, inset);
        }
        ShellKit.Caption(c, "?", cx, cy - 3.5f, 15, 20, Gfx.Hex("#3A4046"), outlineFrac: 0.16f, shadow: 0.6f);
    }

    // ------------------------------------------------------------------ banners

    /// <summary>420 x 90: a gold ribbon "Champion!" with a golden trophy standing over its left end.</summary>
    public static void DrawChampionBanner(SKCanvas c)
    {
        ShellKit.Ribbon(c, 70, 384, 52, 50, Gfx.Hex("#E9A521"), "");
        ShellKit.Caption(c, "Champion!", 244, 47, 34, 230, Gfx.Hex("#6E3F06"));
        using var halo = Gfx.Shaded(Gfx.Radial(66, 46, 46, Gfx.Hex("#FFF3A8").WithA(0.75f), Gfx.Hex("#FFF3A8").WithA(0f)));
        c.DrawCircle(66, 46, 46, halo);
        TourIcons.GoldTrophy(c, 66, 45, 76);
    }

    /// <summary>420 x 90: a green ribbon "You Win!" between two gold stars.</summary>
    public static void DrawWinBanner(SKCanvas c)
    {
        ShellKit.Ribbon(c, 62, 358, 50, 52, Gfx.Hex("#2E9A48"), "You Win!");
        foreach (var (x, y, r) in new[] { (36f, 28f, 14f), (384f, 28f, 14f), (22f, 60f, 8f), (398f, 60f, 8f) })
        {
            using var star = Gfx.Star(x, y, r, r * 0.48f);
            using (Gfx.Shadow(c, 0, 1, 1.2f, Black.WithA(0.4f)))
            {
                using var edge = Gfx.Stroke(Gfx.Hex("#A8620A"), r * 0.16f, SKStrokeCap.Round, SKStrokeJoin.Round);
                c.DrawPath(star, edge);
                using var fill = Gfx.Shaded(Gfx.Radial(x - r * 0.25f, y - r * 0.35f, r * 1.3f, Gfx.Hex("#FFF6B8"), Gfx.Hex("#FFD23D"), Gfx.Hex("#F29A12")));
                c.DrawPath(star, fill);
            }
        }
    }
}
