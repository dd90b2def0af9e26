using SkiaSharp;

namespace ArtGen;

/// <summary>The leaderboard screen's card, its tabs, the row strips and the row star.</summary>
public static class BoardDrawer
{
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>An unselected big tab: the band's own blue, greyed, so the bright one stands out.</summary>
    private static readonly ButtonColours Muted = new(Gfx.Hex("#8EA6B8"), Gfx.Hex("#5F7B90"), Gfx.Hex("#3B5264"), Gfx.Hex("#34495A"));

    /// <summary>An unselected small tab: a pale plate that sinks into the cream card.</summary>
    private static readonly ButtonColours Pale = new(Gfx.Hex("#F3EBDA"), Gfx.Hex("#D9CBAE"), Gfx.Hex("#A8977A"), Gfx.Hex("#9A8A6E"));

    /// <summary>720 x 400: the big cream card; its 72 px title band holds the two big tabs.</summary>
    public static void DrawCard(SKCanvas c) =>
        ShellKit.Card(c, new SKRect(8, 6, 712, 392), 72, 28, ShellKit.CardBand, ShellKit.CardBandEdge);

    /// <summary>190 x 46: a tab with round top corners standing on the title band's floor.</summary>
    public static void DrawBigTab(SKCanvas c, string caption, bool selected)
    {
        var col = selected ? ButtonColours.Yellow : Muted;
        var face = new SKRect(4, 3, 186, 44);
        using var shape = new SKPath();
        using var rounded = new SKRoundRect();
        rounded.SetRectRadii(face, new[] { new SKPoint(15, 15), new SKPoint(15, 15), new SKPoint(4, 4), new SKPoint(4, 4) });
        shape.AddRoundRect(rounded);
        using (Gfx.Shadow(c, 0, selected ? 1.8f : 1f, selected ? 2f : 1.2f, Black.WithA(selected ? 0.45f : 0.3f)))
        {
            using var fill = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.Bottom, col.Light, col.Dark));
            c.DrawPath(shape, fill);
        }
        using (Gfx.Save(c))
        {
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            using var gloss = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.MidY,
                SKColors.White.WithA(selected ? 0.5f : 0.22f), SKColors.White.WithA(0.03f)));
            c.DrawRoundRect(new SKRect(face.Left + 6, face.Top + 2, face.Right - 6, face.MidY), 11, 11, gloss);
            using var foot = Gfx.Fill(col.Base.WithA(0.5f));
            c.DrawRect(new SKRect(face.Left, face.Bottom - 3, face.Right, face.Bottom), foot);
        }
        using var rim = Gfx.Stroke(col.Rim.WithA(0.85f), 1.2f);
        c.DrawPath(shape, rim);
        if (selected)
            ShellKit.Caption(c, caption, face.MidX, face.MidY - 1, 22, face.Width - 22, col.Base.Shade(-0.35f));
        else
            ShellKit.Caption(c, caption, face.MidX, face.MidY - 1, 22, face.Width - 22, col.Base.Shade(-0.2f),
                Gfx.Hex("#E4ECF2"), Gfx.Hex("#C4D2DC"), shadow: 0.8f);
    }

    /// <summary>120 x 40: a small rounded plate for the period choice; green when chosen, pale when not.</summary>
    public static void DrawSmallTab(SKCanvas c, string caption, bool selected)
    {
        var face = new SKRect(4, 3, 116, 34);
        if (selected)
        {
            ShellKit.Plate(c, face, 14, ButtonColours.Green);
            ShellKit.Caption(c, caption, face.MidX, face.MidY + 0.5f, 18, face.Width - 18, ButtonColours.Green.Base.Shade(-0.35f));
        }
        else
        {
            ShellKit.Plate(c, new SKRect(face.Left, face.Top + 1.5f, face.Right, face.Bottom + 1.5f), 14, Pale, depth: 1.5f);
            // Brown letters on a cream edge: quieter than the white captions, still easy to read.
            ShellKit.Caption(c, caption, face.MidX, face.MidY + 2, 18, face.Width - 18, Gfx.Hex("#FFFBF1"),
                Gfx.Hex("#8A7656"), Gfx.Hex("#6A5A40"), outlineFrac: 0.12f, shadow: 0.3f);
        }
    }

    /// <summary>
    /// 853 x 32: one leaderboard row (the table shows it at three quarters), a band with fully rounded ends. The plain one is a soft light
    /// band on the cream card; the player's own row is warm gold with a gloss.
    /// </summary>
    public static void DrawStrip(SKCanvas c, bool selected)
    {
        var band = new SKRect(3, 2.5f, 850, 28.5f);
        var r = band.Height / 2f;
        using (Gfx.Shadow(c, 0, 1f, 1.2f, Black.WithA(selected ? 0.35f : 0.18f)))
        {
            using var fill = selected
                ? Gfx.Shaded(Gfx.Linear(0, band.Top, 0, band.Bottom, Gfx.Hex("#FFF1A8"), Gfx.Hex("#FFD35A"), Gfx.Hex("#F2AE22")))
                : Gfx.Shaded(Gfx.Linear(0, band.Top, 0, band.Bottom, Gfx.Hex("#FFFFFF"), Gfx.Hex("#FBF6EA"), Gfx.Hex("#F0E6CF")));
            c.DrawRoundRect(band, r, r, fill);
        }
        using var gloss = Gfx.Shaded(Gfx.Linear(0, band.Top, 0, band.MidY,
            SKColors.White.WithA(selected ? 0.5f : 0.6f), SKColors.White.WithA(0f)));
        c.DrawRoundRect(new SKRect(band.Left + r * 0.6f, band.Top + 1.2f, band.Right - r * 0.6f, band.MidY), r * 0.5f, r * 0.5f, gloss);
        using var edge = Gfx.Stroke(selected ? Gfx.Hex("#C98A12") : Gfx.Hex("#D6C49E"), selected ? 1.3f : 1f);
        c.DrawRoundRect(band, r, r, edge);
    }

    /// <summary>18 x 18: a small gold star, the same gold as the result card's stars.</summary>
    public static void DrawStar(SKCanvas c)
    {
        const float x = 9, y = 9.4f, r = 7.6f;
        using var star = Gfx.Star(x, y, r, r * 0.5f);
        using (Gfx.Shadow(c, 0, 0.6f, 0.6f, Black.WithA(0.4f)))
        {
            using var edge = Gfx.Stroke(Gfx.Hex("#A8620A"), 1.3f, SKStrokeCap.Round, SKStrokeJoin.Round);
            c.DrawPath(star, edge);
            using var fill = Gfx.Shaded(Gfx.Radial(x - r * 0.25f, y - r * 0.35f, r * 1.3f, Gfx.Hex("#FFF6B8"), Gfx.Hex("#FFD23D"), Gfx.Hex("#F29A12")));
            c.DrawPath(star, fill);
        }
        using (Gfx.Save(c))
        {
            c.ClipPath(star, SKClipOperation.Intersect, true);
            using var gloss = Gfx.Fill(SKColors.White.WithA(0.38f));
            c.DrawOval(x - r * 0.15f, y - r * 0.45f, r * 0.7f, r * 0.35f, gloss);
        }
    }
}
