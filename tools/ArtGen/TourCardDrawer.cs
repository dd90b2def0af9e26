using SkiaSharp;

namespace ArtGen;

/// <summary>
/// 360 x 240 championship cards: a white-ringed frame in the city's colour round a window onto
/// its scene, the station's name under it; and the lock veil laid over a card not yet open.
/// </summary>
public static class TourCardDrawer
{
    private static readonly SKColor Black = SKColors.Black;
    private static readonly SKRect CardRect = new(4, 3, 356, 232);
    private const float CardRadius = 22;

    public static readonly SKRect Window = new(14, 13, 346, 169);

    public static void Draw(SKCanvas c, TourCity city)
    {
        using (Gfx.Shadow(c, 0, 3, 4, Black.WithA(0.45f)))
        {
            using var ring = Gfx.Shaded(Gfx.Linear(0, CardRect.Top, 0, CardRect.Bottom, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D6DEE6")));
            c.DrawRoundRect(CardRect, CardRadius, CardRadius, ring);
        }
        var frame = new SKRect(CardRect.Left + 3, CardRect.Top + 3, CardRect.Right - 3, CardRect.Bottom - 3);
        var col = city.Frame;
        using var frameFill = Gfx.Shaded(Gfx.Linear(0, frame.Top, 0, frame.Bottom, col.Light, col.Dark));
        c.DrawRoundRect(frame, CardRadius - 3, CardRadius - 3, frameFill);

        using (Gfx.Save(c))
        {
            using var clip = Gfx.RoundRect(Window.Left, Window.Top, Window.Width, Window.Height, 12);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            // The clip is given in card coordinates, so it has to come before this translate. From
            // here the scene sees a canvas running from 0,0 to 332 x 156, and whatever it draws
            // beyond that is cut off.
            c.Translate(Window.Left, Window.Top);
            // The scene gets its own save level, so a transform or clip it leaves behind cannot
            // shift the inner shadow drawn next.
            using (Gfx.Save(c)) city.Scene(c, Window.Width, Window.Height);
            using var inner = Gfx.Stroke(Black.WithA(0.4f), 4f);
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            // The blurred stroke lies one unit outside the window, so the clip keeps just its
            // inner part, which reads as a shadow cast inwards by the frame.
            c.DrawRoundRect(new SKRect(-1, -1, Window.Width + 1, Window.Height + 1), 13, 13, inner);
        }
        using var windowEdge = Gfx.Stroke(col.Base, 1.4f);
        c.DrawRoundRect(Window, 12, 12, windowEdge);
        using var gloss = Gfx.Shaded(Gfx.Linear(0, frame.Top, 0, frame.Top + 8, SKColors.White.WithA(0.4f), SKColors.White.WithA(0f)));
        c.DrawRoundRect(new SKRect(frame.Left + 12, frame.Top + 1, frame.Right - 12, frame.Top + 7), 3, 3, gloss);

        // The name: one big line, or two smaller ones for the long names.
        var textTop = Window.Bottom + 2;
        var textBottom = frame.Bottom - 2;
        var lines = city.Caption;
        // The name band runs from 171 to 227, 56 units. One line is centred at 199; two lines get
        // 28 units each, centred at 185 and 213.
        var lineH = (textBottom - textTop) / lines.Length;
        var size = lines.Length == 1 ? 30f : 23f;
        for (var i = 0; i < lines.Length; i++)
            ShellKit.Caption(c, lines[i], frame.MidX, textTop + lineH * (i + 0.5f), size, frame.Width - 30, col.Base.Shade(-0.4f));
    }

    /// <summary>
    /// The veil over a locked card: the card's window darkened, with a golden padlock and "Locked"
    /// in it; the station's name under the window stays readable.
    /// </summary>
    public static void DrawLock(SKCanvas c)
    {
        using var veil = Gfx.Shaded(Gfx.Radial(Window.MidX, Window.MidY, 200,
            new[] { Gfx.Hex("#0A1024").WithA(0.6f), Gfx.Hex("#0A1024").WithA(0.76f) }, new[] { 0f, 1f }));
        c.DrawRoundRect(Window, 12, 12, veil);
        using var edge = Gfx.Stroke(SKColors.White.WithA(0.18f), 1.2f);
        c.DrawRoundRect(new SKRect(Window.Left + 1, Window.Top + 1, Window.Right - 1, Window.Bottom - 1), 11, 11, edge);
        using var glow = Gfx.Shaded(Gfx.Radial(180, 60, 62, Gfx.Hex("#FFD95A").WithA(0.35f), Gfx.Hex("#FFD95A").WithA(0f)));
        c.DrawCircle(180, 60, 62, glow);
        TourIcons.GoldPadlock(c, 180, 58, 56);
        ShellKit.Caption(c, "Locked", 180, 138, 30, 240, Gfx.Hex("#5A3C08"), Gfx.Hex("#FFF6C8"), Gfx.Hex("#FFD23D"));
    }
}
