/*
 * Draws small vector glyphs straight onto a canvas the caller supplies, with nearly all sizes
 * given as fractions of one argument so that a glyph scales as a whole. The public chevron methods
 * place a tip and hand it to one private stroke routine, while the trophy and the padlock paint
 * themselves back to front, so later shapes hide the ends of earlier ones. In both, the solid
 * parts sit inside a Gfx.Shadow scope, and the highlights and small details follow once it has
 * closed. Only the fixed colours are shared, so the methods can be called in any order.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The championship screens' glyphs: chevrons for the round buttons (in units of the button
/// radius, like <see cref="Icons"/>) and the golden trophy and padlock drawn in full colour.
/// </summary>
public static class TourIcons
{
    private static readonly SKColor Black = SKColors.Black;
    private static readonly SKColor GoldLight = Gfx.Hex("#FFF3A8");
    private static readonly SKColor Gold = Gfx.Hex("#FFC83A");
    private static readonly SKColor GoldDeep = Gfx.Hex("#D98A10");
    private static readonly SKColor GoldEdge = Gfx.Hex("#8A5608");

    /// <summary>One thick rounded chevron whose point sits at (tipX, cy), opening away from dir.</summary>
    private static void Chevron(SKCanvas c, float tipX, float cy, float r, float dir, float width = 0.16f)
    {
        // With dir 1 the arms trail to the left of the tip, with -1 to the right. For r = 100,
        // tipX = 50 and dir = 1 the path runs (24, cy - 36), (50, cy), (24, cy + 36).
        using var p = new SKPath();
        p.MoveTo(tipX - dir * r * 0.26f, cy - r * 0.36f);
        p.LineTo(tipX, cy);
        p.LineTo(tipX - dir * r * 0.26f, cy + r * 0.36f);
        using var line = Gfx.Stroke(SKColors.White, r * width, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(p, line);
    }

    /// <summary>
    /// The tip lies 0.16r left of cx and the arms reach back 0.26r, ending 0.10r right of it, so
    /// the glyph sits around cx instead of hanging off its tip.
    /// </summary>
    public static void ChevronLeft(SKCanvas c, float cx, float cy, float r) => Chevron(c, cx - r * 0.16f, cy, r, -1, 0.2f);

    public static void ChevronRight(SKCanvas c, float cx, float cy, float r) => Chevron(c, cx + r * 0.16f, cy, r, 1, 0.2f);

    /// <summary>Two chevrons side by side pointing right ("next", unlike the plain arrow of Result/Next).</summary>
    public static void DoubleChevron(SKCanvas c, float cx, float cy, float r)
    {
        // The tips are 0.34r apart, which leaves a gap between the two parallel strokes at the
        // default width of 0.16. The pair spans cx - 0.28r to cx + 0.32r before stroke width.
        Chevron(c, cx - r * 0.02f, cy, r, 1);
        Chevron(c, cx + r * 0.32f, cy, r, 1);
    }

    /// <summary>A golden cup on a two-step base, about `h` tall, standing with its foot at cy + h / 2.</summary>
    public static void GoldTrophy(SKCanvas c, float cx, float cy, float h)
    {
        // With h = 100 the bowl is 62 wide, but each handle reaches 0.78w plus half its stroke
        // from cx, so the whole cup is about 104 wide, slightly more than its height.
        var top = cy - h * 0.5f;
        var w = h * 0.62f;
        // Below h = 24 the 0.6 floor takes over, so the outline stays visible on small cups.
        using var edge = Gfx.Stroke(GoldEdge, Math.Max(0.6f, h * 0.025f), SKStrokeCap.Round, SKStrokeJoin.Round);
        using (Gfx.Shadow(c, 0, h * 0.03f, h * 0.04f, Black.WithA(0.5f)))
        {
            // Handles behind the bowl.
            using var handle = Gfx.Stroke(GoldDeep, h * 0.07f, SKStrokeCap.Round);
            // Angles start at the right and grow clockwise on screen: 90 plus 180 runs from the
            // bottom over the left side to the top. The right handle starts at the top, -90, and
            // mirrors it.
            c.DrawArc(new SKRect(cx - w * 0.78f, top + h * 0.06f, cx - w * 0.22f, top + h * 0.42f), 90, 180, false, handle);
            c.DrawArc(new SKRect(cx + w * 0.22f, top + h * 0.06f, cx + w * 0.78f, top + h * 0.42f), -90, 180, false, handle);

            using var bowl = new SKPath();
            bowl.MoveTo(cx - w * 0.5f, top);
            bowl.LineTo(cx + w * 0.5f, top);
            bowl.CubicTo(cx + w * 0.5f, top + h * 0.42f, cx + w * 0.22f, top + h * 0.56f, cx, top + h * 0.56f);
            bowl.CubicTo(cx - w * 0.22f, top + h * 0.56f, cx - w * 0.5f, top + h * 0.42f, cx - w * 0.5f, top);
            bowl.Close();
            using var bowlFill = Gfx.Shaded(Gfx.Linear(cx - w * 0.5f, 0, cx + w * 0.5f, 0, GoldLight, Gold, GoldDeep));
            c.DrawPath(bowl, bowlFill);
            c.DrawPath(bowl, edge);

            // The stem overlaps the bowl and the knob by 0.02h each, so no seam opens between the
            // parts.
            var stem = new SKRect(cx - h * 0.05f, top + h * 0.54f, cx + h * 0.05f, top + h * 0.74f);
            using var stemFill = Gfx.Shaded(Gfx.Linear(stem.Left, 0, stem.Right, 0, Gold, GoldDeep));
            c.DrawRect(stem, stemFill);
            var knob = new SKRect(cx - h * 0.13f, top + h * 0.72f, cx + h * 0.13f, top + h * 0.8f);
            // The bowl's gradient is fixed to canvas coordinates, not to the shape, so the knob
            // shows the middle of the same light-to-dark sweep.
            c.DrawRoundRect(knob, h * 0.03f, h * 0.03f, bowlFill);
            c.DrawRoundRect(knob, h * 0.03f, h * 0.03f, edge);
            var plinth = new SKRect(cx - h * 0.24f, top + h * 0.8f, cx + h * 0.24f, top + h);
            using var plinthFill = Gfx.Shaded(Gfx.Linear(0, plinth.Top, 0, plinth.Bottom, Gfx.Hex("#8A4E22"), Gfx.Hex("#5A3016")));
            c.DrawRoundRect(plinth, h * 0.03f, h * 0.03f, plinthFill);
            using var plate = Gfx.Fill(Gold);
            c.DrawRect(new SKRect(cx - h * 0.12f, plinth.Top + h * 0.06f, cx + h * 0.12f, plinth.Bottom - h * 0.06f), plate);
        }
        // Shine down the bowl and a small star on it.
        using var shine = Gfx.Stroke(SKColors.White.WithA(0.7f), h * 0.04f, SKStrokeCap.Round);
        c.DrawLine(cx - w * 0.3f, top + h * 0.07f, cx - w * 0.26f, top + h * 0.3f, shine);
        using var star = Gfx.Star(cx + w * 0.04f, top + h * 0.22f, h * 0.1f, h * 0.045f);
        using var starFill = Gfx.Fill(GoldLight);
        c.DrawPath(star, starFill);
        using var starEdge = Gfx.Stroke(GoldDeep, h * 0.015f);
        c.DrawPath(star, starEdge);
    }

    /// <summary>A big golden padlock, body `s` wide, centred on (cx, cy) including its shackle.</summary>
    public static void GoldPadlock(SKCanvas c, float cx, float cy, float s)
    {
        var body = new SKRect(cx - s * 0.5f, cy - s * 0.12f, cx + s * 0.5f, cy + s * 0.62f);
        using (Gfx.Shadow(c, 0, s * 0.05f, s * 0.06f, Black.WithA(0.6f)))
        {
            var sr = s * 0.3f;
            using var shackle = Gfx.Stroke(Gfx.Hex("#E8C45A"), s * 0.14f);
            // The box is 2sr on each side, so this is the upper half of a circle centred 0.9sr
            // above the body.
            c.DrawArc(new SKRect(cx - sr, body.Top - sr * 1.9f, cx + sr, body.Top + sr * 0.1f), 180, 180, false, shackle);
            // The legs run one unit past the body's top edge. The body is painted afterwards and
            // hides their ends.
            c.DrawLine(cx - sr, body.Top - sr * 0.9f, cx - sr, body.Top + 1, shackle);
            c.DrawLine(cx + sr, body.Top - sr * 0.9f, cx + sr, body.Top + 1, shackle);
            using var bodyFill = Gfx.Shaded(Gfx.Linear(0, body.Top, 0, body.Bottom, GoldLight, Gold, GoldDeep));
            c.DrawRoundRect(body, s * 0.14f, s * 0.14f, bodyFill);
            using var bodyEdge = Gfx.Stroke(GoldEdge, s * 0.035f);
            c.DrawRoundRect(body, s * 0.14f, s * 0.14f, bodyEdge);
        }
        using var shackleShine = Gfx.Stroke(SKColors.White.WithA(0.45f), s * 0.035f, SKStrokeCap.Round);
        // Follows the shackle's own circle: 0.57s and 0.03s are 1.9sr and 0.1sr written out, so a
        // change to sr must be repeated here.
        c.DrawArc(new SKRect(cx - s * 0.3f, body.Top - s * 0.57f, cx + s * 0.3f, body.Top + s * 0.03f), 200, 60, false, shackleShine);
        using var shine = Gfx.Stroke(SKColors.White.WithA(0.6f), s * 0.04f, SKStrokeCap.Round);
        c.DrawLine(body.Left + s * 0.14f, body.Top + s * 0.08f, body.Right - s * 0.2f, body.Top + s * 0.08f, shine);
        using var keyhole = Gfx.Fill(Gfx.Hex("#5A3C08"));
        var ky = body.MidY - s * 0.04f;
        c.DrawCircle(cx, ky, s * 0.09f, keyhole);
        using var slot = new SKPath();
        // The slot starts at the circle's centre so that both shapes merge into one keyhole, and
        // it widens from 0.10s to 0.15s.
        slot.MoveTo(cx - s * 0.05f, ky);
        slot.LineTo(cx + s * 0.05f, ky);
        slot.LineTo(cx + s * 0.075f, ky + s * 0.22f);
        slot.LineTo(cx - s * 0.075f, ky + s * 0.22f);
        slot.Close();
        c.DrawPath(slot, keyhole);
    }
}
