/*
 * Paints two kinds of tutorial picture onto a supplied canvas. DrawHand builds a glove from
 * overlapping rounded shapes in fixed coordinates, back to front, so each part covers the joints
 * of the one beneath; Union fuses the finger and palm into one outline. DrawText instead takes the
 * picture's size and fits a string to it. Both put their main shapes inside a Gfx.Shadow scope,
 * and they share only the outline and shadow colours.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The level-1 tutorial pictures: a pointing glove and two text pictures.</summary>
public static class TutorialDrawer
{
    private static readonly SKColor Outline = Gfx.Hex("#1F2533");
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>60 x 80: white cartoon glove, index finger pointing up and a little to the left.</summary>
    public static void DrawHand(SKCanvas c)
    {
        using var stroke = Gfx.Stroke(Outline, 2.3f, SKStrokeCap.Round);
        using var fine = Gfx.Stroke(Outline, 1.5f, SKStrokeCap.Round);
        using var glove = Gfx.Shaded(Gfx.Linear(12, 0, 52, 0, Gfx.Hex("#FFFFFF"), Gfx.Hex("#FFFFFF"), Gfx.Hex("#D9E0EA")));

        // Tap marks around the fingertip.
        using var tapShadow = Gfx.Stroke(Outline, 3.4f, SKStrokeCap.Round);
        using var tap = Gfx.Stroke(Gfx.Hex("#FFE55C"), 1.8f, SKStrokeCap.Round);
        // These are picture coordinates, drawn before the hand is tilted. The tilt brings the
        // fingertip to about (19, 7), so a change to the rotation below means moving the marks
        // too.
        foreach (var (x0, y0, x1, y1) in new[] { (8f, 11f, 12.5f, 14.5f), (16f, 2.5f, 17.5f, 7.5f), (3.5f, 21f, 9f, 21.5f) })
        {
            c.DrawLine(x0, y0, x1, y1, tapShadow);
            c.DrawLine(x0, y0, x1, y1, tap);
        }

        using (Gfx.Save(c))
        {
            // The hand is laid out upright and turned 16 degrees anticlockwise as a whole. The
            // translation after it therefore moves along the tilted axes.
            c.RotateDegrees(-16, 31, 46);
            c.Translate(1.5f, 1.5f);
            using (Gfx.Shadow(c, 0, 1.6f, 1.6f, Black.WithA(0.45f)))
            {
                // Cuff, under the hand.
                using var cuffFill = Gfx.Shaded(Gfx.Linear(0, 60, 0, 75, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D3DAE4")));
                var cuff = new SKRect(17, 59, 47, 75);
                c.DrawRoundRect(cuff, 5, 5, cuffFill);
                c.DrawRoundRect(cuff, 5, 5, stroke);
                using var stitch = Gfx.Stroke(Outline.WithA(0.5f), 0.8f, SKStrokeCap.Round);
                // Round caps lengthen each dash by 0.4 at both ends, so stitches appear about 2.6
                // long with gaps of 0.8.
                stitch.PathEffect = SKPathEffect.CreateDash(new[] { 1.8f, 1.6f }, 0);
                c.DrawLine(20, 69.5f, 44, 69.5f, stitch);

                // Pointing finger and the back of the fist.
                using var finger = Gfx.RoundRect(22.5f, 4, 12.5f, 40, 6.25f);
                using var palm = Gfx.RoundRect(14, 29, 34, 33, 11);
                // Stroking one merged path avoids a line where the finger meets the palm.
                using var hand = Union(finger, palm);
                c.DrawPath(hand, glove);
                c.DrawPath(hand, stroke);

                // Curled fingers, one above the other on the right.
                foreach (var y in new[] { 31f, 39.5f, 48f })
                {
                    // Fingers are 9.5 high but start 8.5 apart, so each covers the lower outline
                    // of the one above. They also stick out 3.5 past the palm's right side at 48.
                    var r = new SKRect(32, y, 51.5f, y + 9.5f);
                    c.DrawRoundRect(r, 4.75f, 4.75f, glove);
                    c.DrawRoundRect(r, 4.75f, 4.75f, fine);
                }

                // Thumb folded across the front.
                using (Gfx.Save(c))
                {
                    c.RotateDegrees(-24, 22, 47);
                    var thumb = new SKRect(9.5f, 42, 33.5f, 52.5f);
                    c.DrawRoundRect(thumb, 5.25f, 5.25f, glove);
                    c.DrawRoundRect(thumb, 5.25f, 5.25f, stroke);
                    using var nailLine = Gfx.Stroke(Outline.WithA(0.5f), 0.9f, SKStrokeCap.Round);
                    c.DrawLine(28.5f, 44.5f, 28.5f, 50f, nailLine);
                }
            }
            // A soft shine down the finger.
            using var shineEdge = Gfx.Fill(Gfx.Hex("#E6ECF4"));
            // Drawn after the shadow scope but inside the tilted frame, so it follows the finger.
            c.DrawOval(31.8f, 17, 1.4f, 7, shineEdge);
        }
    }

    private static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath();
        foreach (var p in paths)
        {
            // Each pass replaces the result with a copy, as merged is disposed at its end. The
            // inputs stay with the caller, who must also dispose the returned path.
            using var merged = result.Op(p, SKPathOp.Union);
            result.Dispose();
            result = new SKPath(merged);
        }
        return result;
    }

    /// <summary>White bold text with a dark outline and shadow, centred and fitted to the picture.</summary>
    public static void DrawText(SKCanvas c, float width, float height, string text)
    {
        using var font = new SKFont(Fonts.Bold, height * 0.6f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var maxWidth = width - 10f;
        var measured = font.MeasureText(text);
        // Text is only ever shrunk. At 200 x 60 the size starts at 36; a string measuring 240 is
        // scaled by 190 / 240 to 28.5. The width must exceed 10 for the limit to be positive.
        if (measured > maxWidth) font.Size *= maxWidth / measured;
        // Measured again because the bounds must match the final size.
        font.MeasureText(text, out var bounds);
        var x = width / 2f;
        // Bounds are relative to the baseline, with negative values above it. Ink from -20 to 0 in
        // a height of 60 puts the baseline at 40, so it fills 20 to 40.
        var y = height / 2f - bounds.MidY;

        using var outline = Gfx.Stroke(Outline, Math.Max(2.4f, font.Size * 0.16f), SKStrokeCap.Round, SKStrokeJoin.Round);
        using var fill = Gfx.Shaded(Gfx.Linear(0, y + bounds.Top, 0, y + bounds.Bottom, Gfx.Hex("#FFFFFF"), Gfx.Hex("#E4F1FF")));
        using (Gfx.Shadow(c, 0, 1.4f, 1.4f, Black.WithA(0.6f)))
        {
            // The fill goes on top and hides the inner half of the outline, so letters keep their
            // weight.
            c.DrawText(text, x, y, SKTextAlign.Center, font, outline);
            c.DrawText(text, x, y, SKTextAlign.Center, font, fill);
        }
    }
}
