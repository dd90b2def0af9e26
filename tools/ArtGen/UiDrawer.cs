using SkiaSharp;

namespace ArtGen;

/// <summary>Pause button, pause panel card and menu button background. No text in any of them.</summary>
public static class UiDrawer
{
    private static readonly SKColor Black = SKColors.Black;
    private static readonly SKColor Ink = Gfx.Hex("#1E3A4C");

    /// <summary>50 x 50: round navy button with a white ring and two bars; reads on grass and sand.</summary>
    public static void DrawPause(SKCanvas c)
    {
        const float cx = 25, cy = 25, r = 20.5f;
        using (Gfx.Shadow(c, 0, 1.2f, 1.8f, Black.WithA(0.55f)))
        {
            using var ring = Gfx.Shaded(Gfx.Linear(0, cy - r, 0, cy + r, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D6DEE6")));
            c.DrawCircle(cx, cy, r, ring);
            using var disc = Gfx.Shaded(Gfx.Radial(cx - 5, cy - 7, r * 1.5f, Gfx.Hex("#3F83B8"), Gfx.Hex("#24557E"), Gfx.Hex("#16364F")));
            c.DrawCircle(cx, cy, r - 2.6f, disc);
        }
        using var gloss = Gfx.Shaded(Gfx.Linear(0, cy - r, 0, cy, SKColors.White.WithA(0.35f), SKColors.White.WithA(0f)));
        c.DrawOval(cx, cy - 8, 13.5f, 8.5f, gloss);
        using (Gfx.Shadow(c, 0, 0.8f, 0.8f, Black.WithA(0.5f)))
        {
            using var bar = Gfx.Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(cx - 7.5f, cy - 8.5f, cx - 2.5f, cy + 8.5f), 1.6f, 1.6f, bar);
            c.DrawRoundRect(new SKRect(cx + 2.5f, cy - 8.5f, cx + 7.5f, cy + 8.5f), 1.6f, 1.6f, bar);
        }
    }

    /// <summary>360 x 280: rounded cream card on a soft shadow; the top 60 px (title band) stay plain.</summary>
    public static void DrawPausePanel(SKCanvas c)
    {
        var card = new SKRect(8, 6, 352, 270);
        using (Gfx.Shadow(c, 0, 4, 5f, Black.WithA(0.45f)))
        {
            using var border = Gfx.Fill(Gfx.Hex("#2B5A73"));
            c.DrawRoundRect(card, 22, 22, border);
        }
        var inner = new SKRect(card.Left + 4, card.Top + 4, card.Right - 4, card.Bottom - 4);
        using var body = Gfx.Shaded(Gfx.Linear(0, inner.Top, 0, inner.Bottom, Gfx.Hex("#FFFBF1"), Gfx.Hex("#F1E6CF")));
        c.DrawRoundRect(inner, 18, 18, body);

        // Plain title band: one flat tint, no ornament, a thin divider at y = 60.
        using (Gfx.Save(c))
        {
            using var clip = Gfx.RoundRect(inner.Left, inner.Top, inner.Width, inner.Height, 18);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var band = Gfx.Fill(Gfx.Hex("#3A7595"));
            c.DrawRect(new SKRect(inner.Left, inner.Top, inner.Right, 60), band);
            using var divider = Gfx.Fill(Gfx.Hex("#234E66"));
            c.DrawRect(new SKRect(inner.Left, 59, inner.Right, 61.5f), divider);
            using var under = Gfx.Shaded(Gfx.Linear(0, 61.5f, 0, 68, Black.WithA(0.12f), Black.WithA(0f)));
            c.DrawRect(new SKRect(inner.Left, 61.5f, inner.Right, 68), under);
        }
        using var innerLine = Gfx.Stroke(SKColors.White.WithA(0.5f), 1.2f);
        c.DrawRoundRect(new SKRect(inner.Left + 6, 68, inner.Right - 6, inner.Bottom - 6), 12, 12, innerLine);
        using var edge = Gfx.Stroke(Ink.WithA(0.25f), 0.8f);
        c.DrawRoundRect(new SKRect(inner.Left + 6, 68, inner.Right - 6, inner.Bottom - 6), 12, 12, edge);
    }

    /// <summary>240 x 52: raised green rounded button; white game text reads on it.</summary>
    public static void DrawButton(SKCanvas c)
    {
        var face = new SKRect(4, 3, 236, 46);
        using (Gfx.Shadow(c, 0, 2.2f, 2.2f, Black.WithA(0.45f)))
        {
            // Darker base gives the button its depth.
            using var baseFill = Gfx.Fill(Gfx.Hex("#1E6B34"));
            c.DrawRoundRect(new SKRect(face.Left, face.Top + 3, face.Right, face.Bottom + 3), 16, 16, baseFill);
            using var faceFill = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.Bottom, Gfx.Hex("#5CCB6E"), Gfx.Hex("#2E9A48")));
            c.DrawRoundRect(face, 16, 16, faceFill);
        }
        using var gloss = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.MidY, SKColors.White.WithA(0.42f), SKColors.White.WithA(0.05f)));
        c.DrawRoundRect(new SKRect(face.Left + 5, face.Top + 2, face.Right - 5, face.MidY), 12, 12, gloss);
        using var rim = Gfx.Stroke(Gfx.Hex("#1B5E2E").WithA(0.8f), 1.2f);
        c.DrawRoundRect(face, 16, 16, rim);
    }
}
