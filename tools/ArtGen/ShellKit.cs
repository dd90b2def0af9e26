using SkiaSharp;

namespace ArtGen;

/// <summary>The colours of one raised button: face gradient, the darker base under it, and the rim.</summary>
public sealed record ButtonColours(SKColor Light, SKColor Dark, SKColor Base, SKColor Rim)
{
    public static readonly ButtonColours Green = new(Gfx.Hex("#5CCB6E"), Gfx.Hex("#2E9A48"), Gfx.Hex("#1E6B34"), Gfx.Hex("#1B5E2E"));
    public static readonly ButtonColours Red = new(Gfx.Hex("#F0705E"), Gfx.Hex("#C8322B"), Gfx.Hex("#80201C"), Gfx.Hex("#6E1A16"));
    public static readonly ButtonColours Yellow = new(Gfx.Hex("#FFD95A"), Gfx.Hex("#F0A81E"), Gfx.Hex("#A86A0E"), Gfx.Hex("#8F5A0C"));
    public static readonly ButtonColours Blue = new(Gfx.Hex("#5FA8E8"), Gfx.Hex("#2A62C9"), Gfx.Hex("#183F86"), Gfx.Hex("#14336E"));
    public static readonly ButtonColours Navy = new(Gfx.Hex("#3F83B8"), Gfx.Hex("#24557E"), Gfx.Hex("#16364F"), Gfx.Hex("#122C40"));
    public static readonly ButtonColours Orange = new(Gfx.Hex("#FFA34D"), Gfx.Hex("#E8631C"), Gfx.Hex("#98400F"), Gfx.Hex("#7E350C"));
    public static readonly ButtonColours Purple = new(Gfx.Hex("#B07FE0"), Gfx.Hex("#7440B8"), Gfx.Hex("#4A2578"), Gfx.Hex("#3D1F63"));
    public static readonly ButtonColours Wood = new(Gfx.Hex("#D9A265"), Gfx.Hex("#A8693A"), Gfx.Hex("#6B4122"), Gfx.Hex("#5A361C"));
    public static readonly ButtonColours Sand = new(Gfx.Hex("#F4D38E"), Gfx.Hex("#D9A24E"), Gfx.Hex("#94652A"), Gfx.Hex("#7C5423"));
    public static readonly ButtonColours Stone = new(Gfx.Hex("#B9C0C7"), Gfx.Hex("#838C96"), Gfx.Hex("#4E555D"), Gfx.Hex("#41474E"));
}

/// <summary>
/// The shell screens' building blocks, in the look of the board's pause button, pause panel and
/// green button: raised plates with a darker base and a gloss, round buttons with a white ring,
/// cream cards with a plain title band, and bold white captions with a dark outline.
/// </summary>
public static class ShellKit
{
    public static readonly SKColor Black = SKColors.Black;
    public static readonly SKColor Outline = Gfx.Hex("#1F2533");
    public static readonly SKColor CardBorder = Gfx.Hex("#2B5A73");
    public static readonly SKColor CardBand = Gfx.Hex("#3A7595");
    public static readonly SKColor CardBandEdge = Gfx.Hex("#234E66");

    // ------------------------------------------------------------------ text

    /// <summary>
    /// Bold caption centred on (cx, cy): the font shrinks to fit maxWidth; white-to-tint face,
    /// dark outline, soft drop shadow. Returns the font size used.
    /// </summary>
    public static float Caption(SKCanvas c, string text, float cx, float cy, float size, float maxWidth,
        SKColor? outline = null, SKColor? top = null, SKColor? bottom = null, float outlineFrac = 0.17f, float shadow = 1.4f)
    {
        using var font = MakeFont(size);
        var measured = font.MeasureText(text);
        if (measured > maxWidth) font.Size *= maxWidth / measured;
        font.MeasureText(text, out var bounds);
        var y = cy - bounds.MidY;
        var line = outline ?? Outline;
        using var stroke = Gfx.Stroke(line, Math.Max(1.2f, font.Size * outlineFrac), SKStrokeCap.Round, SKStrokeJoin.Round);
        using var fill = Gfx.Shaded(Gfx.Linear(0, y + bounds.Top, 0, y + bounds.Bottom,
            top ?? SKColors.White, bottom ?? Gfx.Hex("#E8F1FA")));
        using (Gfx.Shadow(c, 0, Math.Max(0.8f, font.Size * 0.06f), shadow, Black.WithA(0.55f)))
        {
            c.DrawText(text, cx, y, SKTextAlign.Center, font, stroke);
            c.DrawText(text, cx, y, SKTextAlign.Center, font, fill);
        }
        return font.Size;
    }

    public static SKFont MakeFont(float size) =>
        new(Fonts.Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    // ------------------------------------------------------------------ plates

    /// <summary>A raised rounded plate like the board's green button: darker base, gradient face, gloss, rim.</summary>
    public static void Plate(SKCanvas c, SKRect face, float radius, ButtonColours col, float depth = 3f)
    {
        using (Gfx.Shadow(c, 0, 2.2f, 2.2f, Black.WithA(0.45f)))
        {
            using var baseFill = Gfx.Fill(col.Base);
            c.DrawRoundRect(new SKRect(face.Left, face.Top + depth, face.Right, face.Bottom + depth), radius, radius, baseFill);
            using var faceFill = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.Bottom, col.Light, col.Dark));
            c.DrawRoundRect(face, radius, radius, faceFill);
        }
        var inset = Math.Min(5f, radius * 0.4f);
        using var gloss = Gfx.Shaded(Gfx.Linear(0, face.Top, 0, face.MidY, SKColors.White.WithA(0.42f), SKColors.White.WithA(0.05f)));
        var glossRect = new SKRect(face.Left + inset, face.Top + 2, face.Right - inset, face.MidY);
        var gr = Math.Max(1f, Math.Min(radius - 3f, glossRect.Height));
        c.DrawRoundRect(glossRect, gr, gr, gloss);
        using var rim = Gfx.Stroke(col.Rim.WithA(0.8f), 1.2f);
        c.DrawRoundRect(face, radius, radius, rim);
    }

    /// <summary>A plate filling a w x h picture with a caption on it.</summary>
    public static void CaptionPlate(SKCanvas c, float w, float h, ButtonColours col, string text, float radius = -1)
    {
        var face = new SKRect(4, 3, w - 4, h - 7);
        var r = radius >= 0 ? radius : Math.Min(16f, face.Height * 0.38f);
        Plate(c, face, r, col);
        Caption(c, text, face.MidX, face.MidY + 0.5f, face.Height * 0.5f, face.Width - 22, col.Base.Shade(-0.35f));
    }

    // ------------------------------------------------------------------ round buttons

    /// <summary>
    /// A round button like the board's pause button: white ring, shaded disc, gloss on the top half,
    /// then the icon (drawn in logical units around (cx, cy) at unit radius r) with a small shadow.
    /// </summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float r, ButtonColours col, Action<SKCanvas, float, float, float> icon)
    {
        using (Gfx.Shadow(c, 0, r * 0.06f + 0.6f, r * 0.09f + 0.6f, Black.WithA(0.55f)))
        {
            using var ring = Gfx.Shaded(Gfx.Linear(0, cy - r, 0, cy + r, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D6DEE6")));
            c.DrawCircle(cx, cy, r, ring);
            var inner = r * 0.875f;
            using var disc = Gfx.Shaded(Gfx.Radial(cx - r * 0.25f, cy - r * 0.35f, r * 1.5f, col.Light, col.Dark, col.Base));
            c.DrawCircle(cx, cy, inner, disc);
        }
        using var gloss = Gfx.Shaded(Gfx.Linear(0, cy - r, 0, cy, SKColors.White.WithA(0.35f), SKColors.White.WithA(0f)));
        c.DrawOval(cx, cy - r * 0.4f, r * 0.66f, r * 0.42f, gloss);
        using (Gfx.Shadow(c, 0, r * 0.04f + 0.4f, r * 0.04f + 0.4f, Black.WithA(0.5f)))
            icon(c, cx, cy, r);
    }

    /// <summary>A size x size picture holding one round button.</summary>
    public static void RoundIcon(SKCanvas c, float size, ButtonColours col, Action<SKCanvas, float, float, float> icon) =>
        RoundButton(c, size / 2f, size / 2f - size * 0.02f, size * 0.42f, col, icon);

    // ------------------------------------------------------------------ cards

    /// <summary>
    /// A cream card like the pause panel: navy border on a soft shadow, plain title band of the
    /// given height (no text), a thin inner frame around the body.
    /// </summary>
    public static void Card(SKCanvas c, SKRect card, float band, float radius, SKColor bandColour, SKColor bandEdge, SKColor? border = null)
    {
        using (Gfx.Shadow(c, 0, 4, 5f, Black.WithA(0.45f)))
        {
            using var borderFill = Gfx.Fill(border ?? CardBorder);
            c.DrawRoundRect(card, radius, radius, borderFill);
        }
        var inner = new SKRect(card.Left + 4, card.Top + 4, card.Right - 4, card.Bottom - 4);
        var ir = radius - 4;
        using var body = Gfx.Shaded(Gfx.Linear(0, inner.Top, 0, inner.Bottom, Gfx.Hex("#FFFBF1"), Gfx.Hex("#F1E6CF")));
        c.DrawRoundRect(inner, ir, ir, body);
        var bandBottom = inner.Top + band;
        if (band > 0)
        {
            using (Gfx.Save(c))
            {
                using var clip = Gfx.RoundRect(inner.Left, inner.Top, inner.Width, inner.Height, ir);
                c.ClipPath(clip, SKClipOperation.Intersect, true);
                using var bandFill = Gfx.Shaded(Gfx.Linear(0, inner.Top, 0, bandBottom, bandColour.Shade(0.12f), bandColour));
                c.DrawRect(new SKRect(inner.Left, inner.Top, inner.Right, bandBottom), bandFill);
                using var sheen = Gfx.Shaded(Gfx.Linear(0, inner.Top, 0, inner.Top + band * 0.5f, SKColors.White.WithA(0.18f), SKColors.White.WithA(0f)));
                c.DrawRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + band * 0.5f), sheen);
                using var divider = Gfx.Fill(bandEdge);
                c.DrawRect(new SKRect(inner.Left, bandBottom - 1, inner.Right, bandBottom + 1.5f), divider);
                using var under = Gfx.Shaded(Gfx.Linear(0, bandBottom + 1.5f, 0, bandBottom + 8, Black.WithA(0.12f), Black.WithA(0f)));
                c.DrawRect(new SKRect(inner.Left, bandBottom + 1.5f, inner.Right, bandBottom + 8), under);
            }
        }
        var frame = new SKRect(inner.Left + 6, (band > 0 ? bandBottom : inner.Top) + 8, inner.Right - 6, inner.Bottom - 6);
        var fr = Math.Max(4f, ir - 6);
        using var innerLine = Gfx.Stroke(SKColors.White.WithA(0.5f), 1.2f);
        c.DrawRoundRect(frame, fr, fr, innerLine);
        using var edge = Gfx.Stroke(Gfx.Hex("#1E3A4C").WithA(0.25f), 0.8f);
        c.DrawRoundRect(frame, fr, fr, edge);
    }

    // ------------------------------------------------------------------ ribbons

    /// <summary>A banner ribbon across (x0..x1) centred at cy, with folded tails and a caption.</summary>
    public static void Ribbon(SKCanvas c, float x0, float x1, float cy, float h, SKColor colour, string text)
    {
        var half = h / 2f;
        var tail = h * 0.7f;
        using (Gfx.Shadow(c, 0, 1.5f, 1.6f, Black.WithA(0.45f)))
        {
            // Tails behind the band, a little lower, with a notch.
            using var tailFill = Gfx.Fill(colour.Shade(-0.32f));
            foreach (var side in new[] { -1f, 1f })
            {
                var edge = side < 0 ? x0 : x1;
                using var p = new SKPath();
                p.MoveTo(edge - side * tail * 0.2f, cy - half + 4);
                p.LineTo(edge + side * tail, cy - half + 4);
                p.LineTo(edge + side * tail * 0.55f, cy + half * 0.5f + 2);
                p.LineTo(edge + side * tail, cy + half + 4);
                p.LineTo(edge - side * tail * 0.2f, cy + half + 4);
                p.Close();
                c.DrawPath(p, tailFill);
            }
            using var band = Gfx.Shaded(Gfx.Linear(0, cy - half, 0, cy + half, colour.Shade(0.2f), colour, colour.Shade(-0.18f)));
            using var bp = new SKPath();
            bp.MoveTo(x0, cy - half);
            bp.QuadTo((x0 + x1) / 2f, cy - half - h * 0.18f, x1, cy - half);
            bp.LineTo(x1, cy + half);
            bp.QuadTo((x0 + x1) / 2f, cy + half - h * 0.18f, x0, cy + half);
            bp.Close();
            c.DrawPath(bp, band);
            using var stitch = Gfx.Stroke(SKColors.White.WithA(0.45f), 0.7f);
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 2f, 1.6f }, 0);
            using var sp = new SKPath();
            sp.MoveTo(x0 + 2, cy - half + 2.2f);
            sp.QuadTo((x0 + x1) / 2f, cy - half - h * 0.18f + 2.2f, x1 - 2, cy - half + 2.2f);
            sp.MoveTo(x0 + 2, cy + half - 2.2f);
            sp.QuadTo((x0 + x1) / 2f, cy + half - h * 0.18f - 2.2f, x1 - 2, cy + half - 2.2f);
            c.DrawPath(sp, stitch);
        }
        Caption(c, text, (x0 + x1) / 2f, cy - h * 0.09f, h * 0.62f, x1 - x0 - 12, colour.Shade(-0.55f));
    }
}
