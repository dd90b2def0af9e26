/*
 * Draws button symbols as white shapes whose offsets and stroke widths are all fractions of r, so
 * they scale without other changes. Solid parts are filled, and many are also stroked in the same
 * white to round their corners. Holes such as the shield's lock or the gear's centre are made with
 * the DstOut blend mode, which erases what the current layer already holds. A caller that wants a
 * button disc to show through them must therefore draw the glyph on a layer of its own. The sound
 * and vibration pairs share a base shape, and their "off" versions add Strike on top.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// White glyphs for the round buttons, drawn around (cx, cy) in units of the button radius r so
/// one glyph reads the same on a 56 px icon and a 150 px play button.
/// </summary>
public static class Icons
{
    private static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Returns a new paint on each call, which the caller has to dispose.
    /// </summary>
    private static SKPaint Ink() => Gfx.Fill(White);

    /// <summary>
    /// The width is a fraction of the button radius, not pixels: with r = 50 and width 0.08 the
    /// stroke is 4 units wide. The caller disposes the paint.
    /// </summary>
    private static SKPaint Line(float r, float width, SKStrokeCap cap = SKStrokeCap.Round) => Gfx.Stroke(White, r * width, cap);

    /// <summary>Play triangle, nudged right so it looks centred.</summary>
    public static void Play(SKCanvas c, float cx, float cy, float r)
    {
        using var p = new SKPath();
        // The triangle spans -0.26 r to 0.44 r, so its box is centred 0.09 r to the right, while
        // its centre of mass stays within 0.03 r of cx.
        p.MoveTo(cx - r * 0.26f, cy - r * 0.42f);
        p.LineTo(cx + r * 0.44f, cy);
        p.LineTo(cx - r * 0.26f, cy + r * 0.42f);
        p.Close();
        using var fill = Ink();
        // Half of this stroke falls outside the path, so it rounds the corners and also grows the
        // triangle by 0.06 r on each side.
        using var round = Gfx.Stroke(White, r * 0.12f, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(p, fill);
        c.DrawPath(p, round);
    }

    /// <summary>A fat arrow pointing left (dir = -1) or right (dir = 1).</summary>
    public static void Arrow(SKCanvas c, float cx, float cy, float r, float dir)
    {
        using var p = new SKPath();
        // All of these are distances from the centre. The x offsets are multiplied by dir, so -1
        // mirrors the arrow and leaves its height alone. Any other value stretches it, and 0 would
        // flatten it to a vertical line.
        float head = r * 0.4f, shaft = r * 0.16f, tip = r * 0.46f, neck = r * 0.02f, back = r * 0.42f;
        p.MoveTo(cx + dir * tip, cy);
        p.LineTo(cx + dir * neck, cy - head);
        p.LineTo(cx + dir * neck, cy - shaft);
        p.LineTo(cx - dir * back, cy - shaft);
        p.LineTo(cx - dir * back, cy + shaft);
        p.LineTo(cx + dir * neck, cy + shaft);
        p.LineTo(cx + dir * neck, cy + head);
        p.Close();
        using var fill = Ink();
        using var round = Gfx.Stroke(White, r * 0.08f, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(p, fill);
        c.DrawPath(p, round);
    }

    public static void Left(SKCanvas c, float cx, float cy, float r) => Arrow(c, cx, cy, r, -1);

    public static void Right(SKCanvas c, float cx, float cy, float r) => Arrow(c, cx, cy, r, 1);

    public static void Info(SKCanvas c, float cx, float cy, float r)
    {
        using var fill = Ink();
        c.DrawCircle(cx, cy - r * 0.36f, r * 0.12f, fill);
        // The stem, the small serif and the foot overlap in the same white, so they merge into one
        // letter. The stem begins at -0.14 r and the dot ends at -0.24 r, which leaves a 0.1 r
        // gap.
        c.DrawRoundRect(new SKRect(cx - r * 0.11f, cy - r * 0.14f, cx + r * 0.11f, cy + r * 0.42f), r * 0.05f, r * 0.05f, fill);
        c.DrawRoundRect(new SKRect(cx - r * 0.22f, cy - r * 0.14f, cx + r * 0.05f, cy - r * 0.02f), r * 0.04f, r * 0.04f, fill);
        c.DrawRoundRect(new SKRect(cx - r * 0.22f, cy + r * 0.34f, cx + r * 0.22f, cy + r * 0.46f), r * 0.05f, r * 0.05f, fill);
    }

    /// <summary>A shield with a keyhole padlock cut into it.</summary>
    public static void Shield(SKCanvas c, float cx, float cy, float r)
    {
        using var shield = new SKPath();
        var top = cy - r * 0.5f;
        shield.MoveTo(cx, top);
        // The outline goes from the top middle to the right shoulder, down to the point at 0.54 r,
        // and back up the left side with mirrored offsets. A change to one side needs the same
        // change on the other.
        shield.CubicTo(cx + r * 0.2f, top + r * 0.1f, cx + r * 0.32f, top + r * 0.12f, cx + r * 0.42f, top + r * 0.1f);
        shield.CubicTo(cx + r * 0.44f, cy + r * 0.2f, cx + r * 0.3f, cy + r * 0.4f, cx, cy + r * 0.54f);
        shield.CubicTo(cx - r * 0.3f, cy + r * 0.4f, cx - r * 0.44f, cy + r * 0.2f, cx - r * 0.42f, top + r * 0.1f);
        shield.CubicTo(cx - r * 0.32f, top + r * 0.12f, cx - r * 0.2f, top + r * 0.1f, cx, top);
        shield.Close();
        using var fill = Ink();
        c.DrawPath(shield, fill);
        // Lock in the shield's colour (cleared out of the white).
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black };
        // With DstOut only the paint's alpha counts: opaque black removes the white completely,
        // and its colour never appears.
        using var shackle = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.07f };
        c.DrawRoundRect(new SKRect(cx - r * 0.17f, cy - r * 0.04f, cx + r * 0.17f, cy + r * 0.24f), r * 0.04f, r * 0.04f, clear);
        // Draws the upper half of an oval whose middle is at cy - 0.08 r. The two lines below
        // carry on from there to cy, which is past the top of the lock body at -0.04 r, so the
        // cut-out has no break.
        c.DrawArc(new SKRect(cx - r * 0.1f, cy - r * 0.2f, cx + r * 0.1f, cy + r * 0.04f), 180, 180, false, shackle);
        c.DrawLine(cx - r * 0.1f, cy - r * 0.08f, cx - r * 0.1f, cy, shackle);
        c.DrawLine(cx + r * 0.1f, cy - r * 0.08f, cx + r * 0.1f, cy, shackle);
    }

    public static void Share(SKCanvas c, float cx, float cy, float r)
    {
        var a = new SKPoint(cx - r * 0.28f, cy);
        var b = new SKPoint(cx + r * 0.24f, cy - r * 0.3f);
        var d = new SKPoint(cx + r * 0.24f, cy + r * 0.3f);
        using var line = Line(r, 0.1f);
        c.DrawLine(a, b, line);
        c.DrawLine(a, d, line);
        using var fill = Ink();
        // The dots come after the lines and cover their ends, including the corner where both
        // lines meet.
        foreach (var p in new[] { a, b, d }) c.DrawCircle(p, r * 0.16f, fill);
    }

    public static void Star(SKCanvas c, float cx, float cy, float r)
    {
        using var star = Gfx.Star(cx, cy + r * 0.03f, r * 0.5f, r * 0.22f);
        using var fill = Ink();
        using var round = Gfx.Stroke(White, r * 0.08f, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(star, fill);
        c.DrawPath(star, round);
    }

    public static void FourSquares(SKCanvas c, float cx, float cy, float r)
    {
        using var fill = Ink();
        // s is the side of a square and g is half the gap between two. For r = 50 the squares are
        // 15 wide with a gap of 6, and the glyph reaches 18 from the centre.
        var s = r * 0.3f;
        var g = r * 0.06f;
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // A rectangle is placed by its left edge, so squares on the negative side must step
            // back by their own size as well as by the half gap.
            var x = dx < 0 ? cx - g - s : cx + g;
            var y = dy < 0 ? cy - g - s : cy + g;
            c.DrawRoundRect(new SKRect(x, y, x + s, y + s), r * 0.07f, r * 0.07f, fill);
        }
    }

    public static void Gear(SKCanvas c, float cx, float cy, float r)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        float outer = r * 0.5f, body = r * 0.38f;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.PI * 2 / teeth;
            // Half a tooth's width as an angle: 55 percent of half the 45 degree pitch, about
            // 0.216 radians. The next line turns it into a length, roughly 0.097 r to each side.
            var w = MathF.PI / teeth * 0.55f;
            using var tooth = new SKPath();
            // The tooth is built at the origin, pointing up. Its inner end at 0.36 r lies inside
            // the body's radius of 0.38 r, so no gap shows where they join.
            tooth.AddRoundRect(new SKRect(-w * outer * 0.9f, -outer, w * outer * 0.9f, -body + r * 0.02f), r * 0.04f, r * 0.04f);
            // Rotation has to come first, while the tooth is still around the origin. Translating
            // first would swing it around the canvas origin instead of the gear's centre.
            var m = SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(cx, cy));
            tooth.Transform(m);
            gear.AddPath(tooth);
        }
        // Teeth and body are all added clockwise, the default direction, and filled by the default
        // winding rule, so their overlaps stay solid. An even-odd fill would leave holes there.
        gear.AddCircle(cx, cy, body);
        using var fill = Ink();
        c.DrawPath(gear, fill);
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black };
        c.DrawCircle(cx, cy, r * 0.15f, hole);
    }

    public static void Trophy(SKCanvas c, float cx, float cy, float r)
    {
        using var fill = Ink();
        using var cup = new SKPath();
        var top = cy - r * 0.42f;
        cup.MoveTo(cx - r * 0.3f, top);
        cup.LineTo(cx + r * 0.3f, top);
        cup.CubicTo(cx + r * 0.3f, cy + r * 0.02f, cx + r * 0.18f, cy + r * 0.12f, cx, cy + r * 0.12f);
        cup.CubicTo(cx - r * 0.18f, cy + r * 0.12f, cx - r * 0.3f, cy + r * 0.02f, cx - r * 0.3f, top);
        cup.Close();
        c.DrawPath(cup, fill);
        using var handle = Line(r, 0.08f);
        // Each handle is half an oval centred on the cup's side at 0.3 r. Starting at 90 degrees
        // the sweep covers the left half, and starting at -90 the right half, so both curve
        // outwards.
        c.DrawArc(new SKRect(cx - r * 0.46f, top + r * 0.04f, cx - r * 0.14f, top + r * 0.32f), 90, 180, false, handle);
        c.DrawArc(new SKRect(cx + r * 0.14f, top + r * 0.04f, cx + r * 0.46f, top + r * 0.32f), -90, 180, false, handle);
        // The stem starts 0.02 r above the cup's bottom and ends 0.02 r inside the foot, so the
        // parts join without a seam.
        c.DrawRect(new SKRect(cx - r * 0.06f, cy + r * 0.1f, cx + r * 0.06f, cy + r * 0.3f), fill);
        c.DrawRoundRect(new SKRect(cx - r * 0.24f, cy + r * 0.28f, cx + r * 0.24f, cy + r * 0.42f), r * 0.04f, r * 0.04f, fill);
    }

    /// <summary>
    /// Shared by both sound icons. The shape stops just left of the centre, which leaves the right
    /// half free for the waves.
    /// </summary>
    private static void SpeakerBody(SKCanvas c, float cx, float cy, float r)
    {
        using var p = new SKPath();
        p.MoveTo(cx - r * 0.42f, cy - r * 0.14f);
        p.LineTo(cx - r * 0.24f, cy - r * 0.14f);
        p.LineTo(cx - r * 0.02f, cy - r * 0.36f);
        p.LineTo(cx - r * 0.02f, cy + r * 0.36f);
        p.LineTo(cx - r * 0.24f, cy + r * 0.14f);
        p.LineTo(cx - r * 0.42f, cy + r * 0.14f);
        p.Close();
        using var fill = Ink();
        using var round = Gfx.Stroke(White, r * 0.06f, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(p, fill);
        c.DrawPath(p, round);
    }

    public static void SoundOn(SKCanvas c, float cx, float cy, float r)
    {
        SpeakerBody(c, cx, cy, r);
        using var wave = Line(r, 0.08f);
        // Two arcs around a point just right of the cone, each running from 48 degrees above to 48
        // below the rightward direction. The outer one ends near 0.4 r including its stroke.
        foreach (var rad in new[] { 0.18f, 0.34f })
            c.DrawArc(new SKRect(cx + r * 0.02f - r * rad, cy - r * rad, cx + r * 0.02f + r * rad, cy + r * rad), -48, 96, false, wave);
    }

    /// <summary>A red bar struck across an "off" icon, with a white halo so it reads on any disc.</summary>
    private static void Strike(SKCanvas c, float cx, float cy, float r)
    {
        using var halo = Gfx.Stroke(White, r * 0.2f, SKStrokeCap.Round);
        using var bar = Gfx.Stroke(Gfx.Hex("#E23B30"), r * 0.11f, SKStrokeCap.Round);
        // The halo must come first, since both lines share the same end points. Being 0.2 r wide
        // against 0.11 r, it leaves 0.045 r of white along each side of the bar.
        c.DrawLine(cx - r * 0.42f, cy - r * 0.42f, cx + r * 0.42f, cy + r * 0.42f, halo);
        c.DrawLine(cx - r * 0.42f, cy - r * 0.42f, cx + r * 0.42f, cy + r * 0.42f, bar);
    }

    public static void SoundOff(SKCanvas c, float cx, float cy, float r)
    {
        SpeakerBody(c, cx, cy, r);
        Strike(c, cx, cy, r);
    }

    private static void Phone(SKCanvas c, float cx, float cy, float r)
    {
        using var fill = Ink();
        var body = new SKRect(cx - r * 0.19f, cy - r * 0.36f, cx + r * 0.19f, cy + r * 0.36f);
        c.DrawRoundRect(body, r * 0.08f, r * 0.08f, fill);
        // An alpha of 0.75 removes only three quarters of the white, so the screen stays faintly
        // tinted instead of becoming a full hole.
        using var screen = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black.WithA(0.75f) };
        c.DrawRoundRect(new SKRect(body.Left + r * 0.06f, body.Top + r * 0.1f, body.Right - r * 0.06f, body.Bottom - r * 0.14f), r * 0.03f, r * 0.03f, screen);
    }

    public static void VibrationOn(SKCanvas c, float cx, float cy, float r)
    {
        Phone(c, cx, cy, r);
        using var mark = Line(r, 0.07f);
        // Every horizontal offset is multiplied by side, which mirrors the zigzag and the short
        // outer line around the phone. The zigzag starts at 0.3 r, clear of the phone's edge at
        // 0.19 r.
        foreach (var side in new[] { -1f, 1f })
        {
            using var p = new SKPath();
            var x0 = cx + side * r * 0.3f;
            p.MoveTo(x0, cy - r * 0.24f);
            p.LineTo(x0 + side * r * 0.06f, cy - r * 0.12f);
            p.LineTo(x0 - side * r * 0.02f, cy);
            p.LineTo(x0 + side * r * 0.06f, cy + r * 0.12f);
            p.LineTo(x0, cy + r * 0.24f);
            c.DrawPath(p, mark);
            c.DrawLine(x0 + side * r * 0.14f, cy - r * 0.12f, x0 + side * r * 0.14f, cy + r * 0.12f, mark);
        }
    }

    public static void VibrationOff(SKCanvas c, float cx, float cy, float r)
    {
        Phone(c, cx, cy, r);
        Strike(c, cx, cy, r);
    }

    /// <summary>A circular arrow (replay): open at the top right, its head at the top pointing clockwise.</summary>
    public static void Replay(SKCanvas c, float cx, float cy, float r)
    {
        var rad = r * 0.31f;
        // A butt cap ends the arc exactly at its end angle, so no round cap sticks out around the
        // arrow head.
        using var arc = Line(r, 0.13f, SKStrokeCap.Butt);
        c.DrawArc(new SKRect(cx - rad, cy - rad, cx + rad, cy + rad), -25, 265, false, arc);
        // Must equal the arc's end, -25 + 265 = 240 degrees, or the head comes off the line. With
        // y pointing down this is the upper left, and the tangent (0.87, -0.5) points right and
        // up, which is clockwise.
        var a = Gfx.Rad(240);
        var end = new SKPoint(cx + MathF.Cos(a) * rad, cy + MathF.Sin(a) * rad);
        var tangent = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
        var normal = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        using var head = new SKPath();
        var h = r * 0.19f;
        // The tip lies 1.3 h ahead of the arc's end along the tangent. The base lies 0.2 h behind
        // it and reaches h to either side along the normal, so the head covers the arc's flat end.
        head.MoveTo(end.X + tangent.X * h * 1.3f, end.Y + tangent.Y * h * 1.3f);
        head.LineTo(end.X - tangent.X * h * 0.2f + normal.X * h, end.Y - tangent.Y * h * 0.2f + normal.Y * h);
        head.LineTo(end.X - tangent.X * h * 0.2f - normal.X * h, end.Y - tangent.Y * h * 0.2f - normal.Y * h);
        head.Close();
        using var fill = Ink();
        using var round = Gfx.Stroke(White, r * 0.05f, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(head, fill);
        c.DrawPath(head, round);
    }

    public static void House(SKCanvas c, float cx, float cy, float r)
    {
        using var fill = Ink();
        using var roof = new SKPath();
        roof.MoveTo(cx, cy - r * 0.46f);
        roof.LineTo(cx + r * 0.48f, cy - r * 0.04f);
        roof.LineTo(cx - r * 0.48f, cy - r * 0.04f);
        roof.Close();
        using var round = Gfx.Stroke(White, r * 0.08f, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(roof, fill);
        c.DrawPath(roof, round);
        // The chimney's bottom at -0.14 r lies below the roof's slope at both of its sides (about
        // -0.30 r and -0.20 r), so no gap shows under it.
        c.DrawRect(new SKRect(cx + r * 0.18f, cy - r * 0.4f, cx + r * 0.3f, cy - r * 0.14f), fill);
        // The body starts at -0.1 r, above the roof's lower edge at -0.04 r, so the two overlap
        // and read as one shape.
        var body = new SKRect(cx - r * 0.32f, cy - r * 0.1f, cx + r * 0.32f, cy + r * 0.4f);
        c.DrawRoundRect(body, r * 0.04f, r * 0.04f, fill);
        using var door = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black };
        // Erasing has to come last, because a later fill would close the doorway again. It ends
        // level with the body's bottom at 0.4 r, so no white sill remains under its middle.
        c.DrawRoundRect(new SKRect(cx - r * 0.09f, cy + r * 0.08f, cx + r * 0.09f, cy + r * 0.4f), r * 0.04f, r * 0.04f, door);
    }
}
