/*
 * Paints small vector pictures straight onto the caller's canvas, in fixed logical coordinates
 * with the origin at the top left. DrawEngine builds the locomotive from back to front, taking its
 * colours from a Livery and its wheels from DrawWheel. DrawSignal and DrawArrowSign both start
 * with DrawPost and then cover the post's upper end. In all three, shapes painted inside the
 * Gfx.Shadow block share its shadow, and details that should lie flat are painted after it closes.
 * Nothing is kept between calls, but the order of painting within each method decides what hides
 * what.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The menu's decorative railway: a small tank engine seen from the side, facing right, in four
/// liveries, and three signal discs and an arrow sign on posts.
/// </summary>
public static class DecoDrawer
{
    /// <summary>Body, trim (bands, dome, cab stripe) and wheel-centre colours of one engine.</summary>
    public sealed record Livery(SKColor Body, SKColor Trim, SKColor Wheel);

    /// <summary>
    /// The two white engines share a body colour, and so the outline derived from it; trim and
    /// wheels alone tell them apart.
    /// </summary>
    public static readonly Livery WhiteGreen = new(Gfx.Hex("#F3F5F0"), Gfx.Hex("#2E9A48"), Gfx.Hex("#2E9A48"));
    public static readonly Livery WhiteYellow = new(Gfx.Hex("#F3F5F0"), Gfx.Hex("#F2B51E"), Gfx.Hex("#E0A116"));
    public static readonly Livery Red = new(Gfx.Hex("#D8392E"), Gfx.Hex("#F4CF5E"), Gfx.Hex("#8E2019"));
    public static readonly Livery Blue = new(Gfx.Hex("#2F6FD8"), Gfx.Hex("#F3F5F0"), Gfx.Hex("#1D4A99"));

    private static readonly SKColor Black = SKColors.Black;
    /// <summary>
    /// Iron and Smoke are not part of a Livery, so frame, tyres, smokebox, chimney and roof look
    /// the same on all the engines.
    /// </summary>
    private static readonly SKColor Iron = Gfx.Hex("#33373D");
    private static readonly SKColor Smoke = Gfx.Hex("#3A3E46");

    /// <summary>Top-lit cylinder shading from y0 to y1.</summary>
    private static SKShader Round(float y0, float y1, SKColor c) =>
        Gfx.Linear(0, y0, 0, y1, new[] { c.Shade(0.35f), c.Shade(0.1f), c, c.Shade(-0.32f) }, new[] { 0f, 0.25f, 0.6f, 1f });

    /// <summary>
    /// The shapes span about x 1.5 to 94 and y 2.8 to 42.9, before shadow and line widths; the
    /// canvas needs a little more room than that.
    /// </summary>
    public static void DrawEngine(SKCanvas c, Livery look)
    {
        // The outline is a darker shade of the body colour, so it suits a new livery without a
        // colour of its own.
        var outline = look.Body.Shade(-0.55f);
        using var edge = Gfx.Stroke(outline.WithA(0.9f), 0.7f);
        using (Gfx.Shadow(c, 0, 1f, 1.3f, Black.WithA(0.45f)))
        {
            // Frame and running board.
            using var frame = Gfx.Fill(Iron);
            c.DrawRoundRect(new SKRect(4, 28, 88, 33), 1, 1, frame);
            using var board = Gfx.Fill(look.Trim);
            // The boiler is painted over the upper part of this board, so just a thin trim line
            // from y 28 to 28.6 stays visible beneath it.
            c.DrawRect(new SKRect(28, 27, 86, 28.6f), board);

            // Cowcatcher under the smokebox.
            using var cow = new SKPath();
            cow.MoveTo(84, 31);
            cow.LineTo(94, 41.5f);
            cow.LineTo(82, 41.5f);
            cow.Close();
            using var cowFill = Gfx.Shaded(Gfx.Linear(82, 0, 94, 0, Iron.Shade(0.2f), Iron.Shade(-0.2f)));
            c.DrawPath(cow, cowFill);
            using var cowBars = Gfx.Stroke(Iron.Shade(0.45f), 0.5f);
            // Gives four bars, at x 85, 87.2, 89.4 and 91.6. Each starts 0.44 lower than the one
            // before and leans 1.5 to the left on its way down to y 41.
            for (var x = 85f; x < 92; x += 2.2f) c.DrawLine(x, 32.5f + (x - 85) * 0.2f, x - 1.5f, 41f, cowBars);

            // Boiler with trim bands.
            var boiler = new SKRect(28, 12, 82, 28);
            // Between y 12 and 28 the stops of Round fall at 12, 16, 21.6 and 28, so the plain
            // body colour sits at 21.6, below the middle, and the light seems to come from above.
            using var boilerFill = Gfx.Shaded(Round(boiler.Top, boiler.Bottom, look.Body));
            c.DrawRoundRect(boiler, 3, 3, boilerFill);
            // Uses the same y range as the boiler, so highlight and shade run on unbroken across
            // the bands.
            using var band = Gfx.Shaded(Round(boiler.Top, boiler.Bottom, look.Trim));
            foreach (var x in new[] { 40f, 56f, 71f }) c.DrawRect(new SKRect(x, boiler.Top, x + 2.2f, boiler.Bottom), band);
            // The outline comes after the bands so that it also closes their ends.
            c.DrawRoundRect(boiler, 3, 3, edge);

            // Smokebox and its round door.
            var smoke = new SKRect(78, 11, 87.5f, 29);
            using var smokeFill = Gfx.Shaded(Round(smoke.Top, smoke.Bottom, Smoke));
            // Overlaps the last 4 units of the boiler, from x 78 to 82, and hides its rounded end;
            // the cab does the same at the other end, from 28 to 32.
            c.DrawRoundRect(smoke, 3.5f, 3.5f, smokeFill);
            using var lamp = Gfx.Shaded(Gfx.Radial(88.5f, 15.5f, 2.6f, Gfx.Hex("#FFFBE0"), Gfx.Hex("#FFD23D"), Gfx.Hex("#C98A12")));
            // The lamp reaches x 90.4, past the smokebox edge at 87.5, so it stands out in front.
            c.DrawCircle(88.3f, 16, 2.1f, lamp);

            // Chimney with a flared cap.
            using var chimney = new SKPath();
            chimney.MoveTo(71, 12);
            chimney.LineTo(71.6f, 6);
            // The outline narrows from 6 units at the boiler to 4.8 at y 6, then flares to 8 at
            // the top.
            chimney.LineTo(70, 3.2f);
            chimney.LineTo(78, 3.2f);
            chimney.LineTo(76.4f, 6);
            chimney.LineTo(77, 12);
            chimney.Close();
            using var chimneyFill = Gfx.Shaded(Gfx.Linear(70, 0, 78, 0, Smoke.Shade(0.35f), Smoke, Smoke.Shade(-0.3f)));
            c.DrawPath(chimney, chimneyFill);
            using var cap = Gfx.Fill(look.Trim);
            // The trim strip keeps the full 8 units down to y 4.6, where the flare has already
            // narrowed to 6.4, so it forms a lip of 0.8 on each side.
            c.DrawRect(new SKRect(70, 3.2f, 78, 4.6f), cap);

            // Steam dome and sand box.
            using var dome = Gfx.Shaded(Gfx.Radial(53, 9, 6, look.Trim.Shade(0.5f), look.Trim, look.Trim.Shade(-0.35f)));
            // The dome runs down to y 14, 2 units into the boiler, so its rounded lower corners do
            // not leave gaps above the boiler top at 12.
            c.DrawRoundRect(new SKRect(49, 7.2f, 57, 14), 3.6f, 3.6f, dome);
            using var whistle = Gfx.Fill(look.Trim.Shade(-0.2f));
            c.DrawRect(new SKRect(35, 8.5f, 36.4f, 12.2f), whistle);

            // Cab with its roof, window and stripe.
            var cab = new SKRect(6, 6.5f, 32, 29);
            using var cabFill = Gfx.Shaded(Gfx.Linear(cab.Left, 0, cab.Right, 0, look.Body.Shade(0.12f), look.Body, look.Body.Shade(-0.18f)));
            c.DrawRoundRect(cab, 1.5f, 1.5f, cabFill);
            c.DrawRoundRect(cab, 1.5f, 1.5f, edge);
            using var roof = Gfx.Shaded(Gfx.Linear(0, 2.5f, 0, 7.5f, Smoke.Shade(0.3f), Smoke.Shade(-0.2f)));
            // Painted after the cab and its outline to cover their top edge; it overhangs the cab
            // by 2.5 on either side.
            c.DrawRoundRect(new SKRect(3.5f, 2.8f, 34.5f, 7.4f), 2.4f, 2.4f, roof);
            var window = new SKRect(11, 10, 27, 18.5f);
            using var glass = Gfx.Shaded(Gfx.Linear(0, window.Top, 0, window.Bottom, Gfx.Hex("#DDF3FF"), Gfx.Hex("#7FB4D4")));
            c.DrawRoundRect(window, 2, 2, glass);
            using var frameLine = Gfx.Stroke(look.Trim.Shade(-0.25f), 1f);
            c.DrawRoundRect(window, 2, 2, frameLine);
            using var glint = Gfx.Stroke(SKColors.White.WithA(0.7f), 0.8f, SKStrokeCap.Round);
            // The glint must follow the glass, or the pane would hide it.
            c.DrawLine(13.5f, 16.5f, 17.5f, 11.5f, glint);
            using var stripe = Gfx.Fill(look.Trim);
            c.DrawRect(new SKRect(6, 22, 32, 24.2f), stripe);

            // Buffers front and back.
            using var buffer = Gfx.Fill(Iron.Shade(0.25f));
            c.DrawRect(new SKRect(1.5f, 28.8f, 4.5f, 31.6f), buffer);
        }

        // Wheels on top of the frame shadow: two small carrying wheels and three drivers.
        DrawWheel(c, 15, 37.5f, 5, look);
        // Each axle height goes with its radius so that all the wheels seem to stand on one rail:
        // the bottoms are 37.5 + 5 = 42.5, 36.5 + 6.4 = 42.9 and 39 + 3.8 = 42.8. Change a radius
        // and its y together.
        foreach (var x in new[] { 40f, 55f, 70f }) DrawWheel(c, x, 36.5f, 6.4f, look);
        DrawWheel(c, 83, 39f, 3.8f, look);

        // Coupling rod across the drivers, and the piston rod.
        using var rod = Gfx.Stroke(Gfx.Hex("#C9D0D8"), 1.5f, SKStrokeCap.Round);
        // Runs from the first driver's x to the last's, 2.1 below their axles. If the drivers
        // move, these ends must move too.
        c.DrawLine(40, 38.6f, 70, 38.6f, rod);
        using var rodEdge = Gfx.Stroke(Iron, 0.5f, SKStrokeCap.Round);
        // The dark line fits exactly under the rod: the rod's lower edge is 38.6 + 0.75 = 39.35
        // and this line begins at 39.6 - 0.25 = 39.35.
        c.DrawLine(40, 39.6f, 70, 39.6f, rodEdge);
        using var piston = Gfx.Fill(Iron.Shade(0.3f));
        c.DrawRoundRect(new SKRect(72, 30.5f, 82, 35), 1.2f, 1.2f, piston);
    }

    /// <summary>
    /// Nearly all sizes are fractions of r, so one routine draws both drivers and small wheels. The
    /// layers go from the tyre inwards, each leaving a ring of the last one showing.
    /// </summary>
    private static void DrawWheel(SKCanvas c, float x, float y, float r, Livery look)
    {
        using var tyre = Gfx.Shaded(Gfx.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, Iron.Shade(0.3f), Iron, Iron.Shade(-0.3f)));
        c.DrawCircle(x, y, r, tyre);
        using var centre = Gfx.Fill(look.Wheel);
        c.DrawCircle(x, y, r * 0.76f, centre);
        // The lower limit keeps spokes visible on small wheels: r 6.4 gives 0.64, while r 3.8
        // would give 0.38 and is raised to 0.4.
        using var spoke = Gfx.Stroke(look.Wheel.Shade(-0.4f), Math.Max(0.4f, r * 0.1f));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Eight spokes, 45 degrees apart, stop at 0.74 r, just inside the coloured centre's
            // 0.76 r, so they do not run onto the tyre.
            c.DrawLine(x, y, x + MathF.Cos(a) * r * 0.74f, y + MathF.Sin(a) * r * 0.74f, spoke);
        }
        using var hub = Gfx.Fill(Gfx.Hex("#E4E9EE"));
        c.DrawCircle(x, y, r * 0.2f, hub);
        using var rim = Gfx.Stroke(SKColors.White.WithA(0.3f), 0.45f);
        // Skia measures angles clockwise from the right, so this arc goes from just above the left
        // side to just past the top, matching the tyre's light from the upper left.
        c.DrawArc(new SKRect(x - r + 0.5f, y - r + 0.5f, x + r - 0.5f, y + r - 0.5f), 190, 90, false, rim);
    }

    /// <summary>
    /// The post is centred on x 14, the middle of a 28-wide picture, and runs from top down to
    /// 25.5, where the foot overlaps it. Call it before the disc or sign, which must cover its
    /// upper end.
    /// </summary>
    private static void DrawPost(SKCanvas c, float top)
    {
        using var post = Gfx.Shaded(Gfx.Linear(12.6f, 0, 15.4f, 0, Gfx.Hex("#A6AEB8"), Gfx.Hex("#5D6670")));
        c.DrawRect(new SKRect(12.7f, top, 15.3f, 25.5f), post);
        using var foot = Gfx.Shaded(Gfx.Linear(0, 24.5f, 0, 27.5f, Gfx.Hex("#6E7680"), Gfx.Hex("#3E454D")));
        c.DrawRoundRect(new SKRect(9, 24.6f, 19, 27.4f), 1, 1, foot);
    }

    /// <summary>28 x 28: a round lit signal lens in a black hooded disc on a grey post.</summary>
    public static void DrawSignal(SKCanvas c, SKColor light)
    {
        using (Gfx.Shadow(c, 0.4f, 0.8f, 0.8f, SKColors.Black.WithA(0.5f)))
        {
            DrawPost(c, 15);
            using var plate = Gfx.Shaded(Gfx.Radial(12, 7, 11, Gfx.Hex("#4A4F58"), Gfx.Hex("#1E2127")));
            // The disc reaches down to y 19.5, hiding the post's top at 15.
            c.DrawCircle(14, 10.5f, 9, plate);
            using var ring = Gfx.Stroke(SKColors.White, 1.1f);
            c.DrawCircle(14, 10.5f, 8.2f, ring);
        }
        using var glow = Gfx.Shaded(Gfx.Radial(14, 10.5f, 7.5f, light.Shade(0.6f), light, light.Shade(-0.35f)));
        // The lens ends at 5.6 and the white ring begins at about 7.65, which leaves a dark band
        // between them. It is painted after the shadow block so that it casts no shadow on the
        // plate.
        c.DrawCircle(14, 10.5f, 5.6f, glow);
        using var shine = Gfx.Fill(SKColors.White.WithA(0.75f));
        c.DrawOval(12.3f, 8.4f, 1.8f, 1.1f, shine);
    }

    /// <summary>28 x 28: a yellow sign with a dark arrow pointing right, on a grey post.</summary>
    public static void DrawArrowSign(SKCanvas c)
    {
        using (Gfx.Shadow(c, 0.4f, 0.8f, 0.8f, SKColors.Black.WithA(0.5f)))
        {
            DrawPost(c, 15);
            var sign = new SKRect(3, 2.5f, 25, 17.5f);
            using var edge = Gfx.Fill(Gfx.Hex("#2A2A2A"));
            c.DrawRoundRect(sign, 3, 3, edge);
            using var face = Gfx.Shaded(Gfx.Linear(0, sign.Top, 0, sign.Bottom, Gfx.Hex("#FFE36A"), Gfx.Hex("#F2B51E")));
            // The face is inset by 1.2 on every side, and the dark rectangle beneath shows through
            // as the border.
            c.DrawRoundRect(new SKRect(sign.Left + 1.2f, sign.Top + 1.2f, sign.Right - 1.2f, sign.Bottom - 1.2f), 2.2f, 2.2f, face);
        }
        using var arrow = new SKPath();
        // The arrow is symmetrical about y 10, the middle of the sign (2.5 to 17.5): the head
        // spans 5 to 15 and the shaft 8 to 12.
        arrow.MoveTo(21.5f, 10);
        arrow.LineTo(15.5f, 5);
        arrow.LineTo(15.5f, 8);
        arrow.LineTo(6.8f, 8);
        arrow.LineTo(6.8f, 12);
        arrow.LineTo(15.5f, 12);
        arrow.LineTo(15.5f, 15);
        arrow.Close();
        using var ink = Gfx.Fill(Gfx.Hex("#1F2533"));
        using var round = Gfx.Stroke(Gfx.Hex("#1F2533"), 0.6f, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(arrow, ink);
        // A thin line in the same colour over the fill rounds the sharp corners and makes the
        // arrow 0.3 larger all round.
        c.DrawPath(arrow, round);
    }
}
