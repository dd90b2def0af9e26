using SkiaSharp;

namespace ArtGen;

/// <summary>
/// White glyphs for the score screens' round buttons, in the units of <see cref="Icons"/>:
/// drawn around (cx, cy) at button radius r.
/// </summary>
public static class ScoreIcons
{
    private static readonly SKColor White = SKColors.White;

    /// <summary>Punches shapes out of the glyph so the disc shows through (the lines between parts).</summary>
    private static SKPaint Cut(float width = 0) => width > 0
        ? new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round }
        : new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black };

    /// <summary>A pencil lying from the lower left (tip) to the upper right (eraser).</summary>
    public static void Pencil(SKCanvas c, float cx, float cy, float r)
    {
        using (Gfx.Save(c))
        {
            c.RotateDegrees(-45, cx, cy);
            float half = r * 0.15f, back = r * 0.5f, shoulder = -r * 0.26f, tip = -r * 0.52f;
            using var body = new SKPath();
            body.MoveTo(cx + back, cy - half);
            body.LineTo(cx + shoulder, cy - half);
            body.LineTo(cx + tip, cy);
            body.LineTo(cx + shoulder, cy + half);
            body.LineTo(cx + back, cy + half);
            body.Close();
            using var fill = Gfx.Fill(White);
            using var round = Gfx.Stroke(White, r * 0.06f, SKStrokeCap.Round, SKStrokeJoin.Round);
            c.DrawPath(body, fill);
            c.DrawPath(body, round);
            // The sharpened wood, the lead, and the band before the eraser.
            using var cut = Cut(r * 0.045f);
            c.DrawLine(cx + shoulder, cy - half, cx + shoulder, cy + half, cut);
            c.DrawLine(cx + back - r * 0.17f, cy - half - r * 0.03f, cx + back - r * 0.17f, cy + half + r * 0.03f, cut);
            c.DrawLine(cx + back - r * 0.1f, cy - half - r * 0.03f, cx + back - r * 0.1f, cy + half + r * 0.03f, cut);
            using var lead = Cut();
            using var leadTip = new SKPath();
            leadTip.MoveTo(cx + tip - r * 0.02f, cy);
            leadTip.LineTo(cx + tip + r * 0.12f, cy - r * 0.065f);
            leadTip.LineTo(cx + tip + r * 0.12f, cy + r * 0.065f);
            leadTip.Close();
            c.DrawPath(leadTip, lead);
        }
    }

    /// <summary>A bold X with round ends.</summary>
    public static void Cross(SKCanvas c, float cx, float cy, float r)
    {
        using var bar = Gfx.Stroke(White, r * 0.2f, SKStrokeCap.Round);
        var d = r * 0.3f;
        c.DrawLine(cx - d, cy - d, cx + d, cy + d, bar);
        c.DrawLine(cx - d, cy + d, cx + d, cy - d, bar);
    }

    /// <summary>A globe with meridians and parallels, a small winners' podium standing in front of it.</summary>
    public static void GlobePodium(SKCanvas c, float cx, float cy, float r)
    {
        var gx = cx;
        var gy = cy - r * 0.14f;
        var gr = r * 0.38f;
        using var fill = Gfx.Fill(White);
        c.DrawCircle(gx, gy, gr, fill);
        using var line = Cut(r * 0.055f);
        c.DrawOval(gx, gy, gr * 0.45f, gr * 0.97f, line);
        c.DrawLine(gx, gy - gr, gx, gy + gr, line);
        c.DrawLine(gx - gr, gy, gx + gr, gy, line);
        foreach (var k in new[] { -0.55f, 0.55f })
        {
            var y = gy + gr * k;
            var hw = gr * MathF.Sqrt(1 - k * k);
            c.DrawLine(gx - hw, y, gx + hw, y, line);
        }

        // Podium: 2 - 1 - 3, in front of the globe's lower half with a gap cut round it.
        var baseY = cy + r * 0.52f;
        var w = r * 0.22f;
        var blocks = new[]
        {
            new SKRect(cx - w * 1.5f, baseY - r * 0.2f, cx - w * 0.5f, baseY),
            new SKRect(cx - w * 0.5f, baseY - r * 0.3f, cx + w * 0.5f, baseY),
            new SKRect(cx + w * 0.5f, baseY - r * 0.13f, cx + w * 1.5f, baseY),
        };
        using var gap = Cut();
        foreach (var b in blocks)
        {
            var g = r * 0.07f;
            c.DrawRoundRect(new SKRect(b.Left - g, b.Top - g, b.Right + g, b.Bottom + g), r * 0.05f, r * 0.05f, gap);
        }
        foreach (var b in blocks) c.DrawRoundRect(b, r * 0.03f, r * 0.03f, fill);
        using var seam = Cut(r * 0.035f);
        c.DrawLine(blocks[1].Left, blocks[0].Top + r * 0.02f, blocks[1].Left, baseY, seam);
        c.DrawLine(blocks[1].Right, blocks[2].Top + r * 0.02f, blocks[1].Right, baseY, seam);
    }
}
