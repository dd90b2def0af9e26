/*
 * Paints the train's cars on a canvas the caller supplies, in fixed 40 x 60 units with the front
 * at the bottom. Both coach entry points only choose colours and flags, then hand over to one
 * shared body routine; the engine routine draws its normal and delivered states from a small
 * record of colours and two switches. Nothing is kept between calls, so the result depends on the
 * arguments and the canvas's current transform. Within a car the order of calls is the stacking
 * order: wheels go down before the body, and fittings on the roof come after it. Moving a block
 * therefore changes what hides what.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Cars, 40 x 60 logical, seen from above and facing down (front at the bottom edge).
/// Shadows have no offset because the game turns cars to their heading.
/// </summary>
public static class CarDrawer
{
    /// <summary>
    /// The car's midline is x = 20. Paired parts are given as mirrored numbers around it, such as
    /// 10 and 30 or 6.5 and 33.5, so moving one side means moving the other by the same amount.
    /// </summary>
    private const float W = 40f, H = 60f, CX = W / 2f;
    private static readonly SKColor Black = SKColors.Black;
    private static readonly SKColor Brass = Gfx.Hex("#D9AE45");
    private static readonly SKColor BrassLight = Gfx.Hex("#FFEBA6");
    private static readonly SKColor BrassDark = Gfx.Hex("#8E6A1C");

    /// <summary>Cylinder-like shading across the car's width.</summary>
    private static SKShader Across(float left, float right, SKColor c, float light = 0.3f, float dark = -0.4f) =>
        Gfx.Linear(left, 0, right, 0,
            new[] { c.Shade(dark), c.Shade(light * 0.4f), c.Shade(light), c, c.Shade(dark * 0.9f) },
            new[] { 0f, 0.22f, 0.38f, 0.7f, 1f });

    // ---------------------------------------------------------------- coaches

    /// <summary>
    /// A coach in its colour. The roof panel is a tint of the body colour (dark in the jungle,
    /// sun-faded in the desert) so the colour reads from every side.
    /// </summary>
    public static void DrawCoach(SKCanvas c, Palette p, SKColor body, int seed)
    {
        // The desert panel starts from the body colour as given, while the other branch shades the
        // body by -0.3 before mixing, which keeps the jungle roof darker than the sides.
        var roof = p.IsDesert ? Gfx.Mix(body, p.CoachRoofPanel, 0.3f) : Gfx.Mix(body.Shade(-0.3f), p.CoachRoofPanel, 0.25f);
        DrawCoachBody(c, body, roof, p.CoachLining, p.CoachEnd, p.IsDesert, star: false);
    }

    /// <summary>A coach after its delivery: pale silver-white with a gold star.</summary>
    public static void DrawDeliveredCoach(SKCanvas c) =>
        DrawCoachBody(c, Gfx.Hex("#E6EAEE"), Gfx.Hex("#C9D0D8"), Gfx.Hex("#D9AE45"), Gfx.Hex("#3A3E46"), false, star: true);

    /// <summary>
    /// Works from the rails upwards: wheels, end fittings, shell, windows, roof panel, star or
    /// vents, lining, lamps. The desert flag only adds roof seams, and the star flag swaps three of
    /// the five vents for the star.
    /// </summary>
    private static void DrawCoachBody(SKCanvas c, SKColor body, SKColor roofPanel, SKColor lining, SKColor endColour, bool desert, bool star)
    {
        // The two number pairs are the bogies at the rear and front. The last two arguments repeat
        // the shell's left and right edges below, so change them together or the wheels will no
        // longer peek out evenly.
        DrawBogieWheels(c, new[] { 10f, 14.5f, 45.5f, 50f }, 6.5f, 33.5f);

        var shell = new SKRect(6.5f, 3f, 33.5f, 57f);
        using (Gfx.Shadow(c, 0, 0, 1.6f, Black.WithA(0.55f)))
        {
            // Gangway bellows and buffers at both ends.
            using var bellows = Gfx.Fill(endColour);
            // Both bellows run one unit under the shell (3 to 4 at the rear, 56 to 57 at the
            // front). The shell is painted afterwards and hides that overlap, so no gap shows at
            // the joint.
            c.DrawRoundRect(new SKRect(14.5f, 0.8f, 25.5f, 4f), 1f, 1f, bellows);
            c.DrawRoundRect(new SKRect(14.5f, 56f, 25.5f, 59.2f), 1f, 1f, bellows);
            using var pleat = Gfx.Stroke(endColour.Shade(0.35f), 0.35f);
            // Gives six pleats, at 16, 17.5, 19, 20.5, 22 and 23.5. The next would be 25, which
            // the strict comparison leaves out, close to the bellows' edge at 25.5.
            for (var x = 16f; x < 25; x += 1.5f)
            {
                c.DrawLine(x, 1f, x, 3.5f, pleat);
                c.DrawLine(x, 56.5f, x, 59f, pleat);
            }
            foreach (var bx in new[] { 10f, 30f })
            {
                // With a radius of 1.6 these reach from 0.6 to 3.8, and the shell then covers the
                // part beyond y = 3, leaving the buffers looking fixed to the end wall.
                DrawBuffer(c, bx, 2.2f);
                DrawBuffer(c, bx, 57.8f);
            }

            using var shellFill = Gfx.Shaded(Across(shell.Left, shell.Right, body));
            c.DrawRoundRect(shell, 4f, 4f, shellFill);
        }

        // Windows along both sides.
        using var glass = Gfx.Shaded(Gfx.Linear(0, 0, 0, H, Gfx.Hex("#CFEFFF"), Gfx.Hex("#6FA8C8")));
        using var glassEdge = Gfx.Stroke(body.Shade(-0.5f), 0.35f);
        // The test uses the window's lower edge, so no pane passes y = 53. Starts run 8, 14.4 and
        // so on to 46.4, which is seven per side; 52.8 would end at 57 and is refused. The glass
        // gradient spans the whole car, so panes darken towards the front.
        for (var y = 8f; y + 4.2f <= 53f; y += 6.4f)
        {
            foreach (var x0 in new[] { 7.6f, 29.4f })
            {
                // The panes cover x 7.6 to 10.6 and 29.4 to 32.4, in the strip between the shell's
                // edge and the roof panel, which starts at 12.2. A wider roof would cover them, as
                // it is painted later.
                var r = new SKRect(x0, y, x0 + 3f, y + 4.2f);
                c.DrawRoundRect(r, 0.8f, 0.8f, glass);
                c.DrawRoundRect(r, 0.8f, 0.8f, glassEdge);
            }
        }

        // Roof panel with ventilators.
        var roof = new SKRect(12.2f, 6f, 27.8f, 54f);
        using var roofFill = Gfx.Shaded(Across(roof.Left, roof.Right, roofPanel, 0.25f, -0.25f));
        c.DrawRoundRect(roof, 2.5f, 2.5f, roofFill);
        using var roofEdge = Gfx.Stroke(roofPanel.Shade(-0.45f).WithA(0.7f), 0.5f);
        c.DrawRoundRect(roof, 2.5f, 2.5f, roofEdge);
        if (desert)
        {
            // Canvas sun-cover seams on the desert coaches.
            using var seam = Gfx.Stroke(roofPanel.Shade(-0.25f), 0.4f);
            // Seams fall every 6 units from 12 to 48, seven in all; 54 is the roof's own end and
            // is excluded. The 0.6 inset keeps them off the roof's outline.
            for (var y = 12f; y < 52; y += 6f) c.DrawLine(roof.Left + 0.6f, y, roof.Right - 0.6f, y, seam);
        }

        if (star)
        {
            using (Gfx.Shadow(c, 0, 0, 0.9f, Black.WithA(0.45f)))
            {
                // The star spans about 21.5 to 38.5 around the middle of the roof. The ordinary
                // vents at 22 and 32 would land on it, which is why this branch keeps only two,
                // near the ends.
                using var starPath = Gfx.Star(CX, 30f, 8.5f, 3.7f);
                using var starFill = Gfx.Shaded(Gfx.Radial(CX - 2, 27, 10, BrassLight, Brass, BrassDark));
                c.DrawPath(starPath, starFill);
                using var starEdge = Gfx.Stroke(BrassDark, 0.6f);
                c.DrawPath(starPath, starEdge);
            }
            foreach (var vy in new[] { 11f, 49f }) DrawVent(c, CX, vy, roofPanel);
        }
        else
        {
            // The last step is 8 instead of 10: a vent at 52 would have its base touching the
            // roof's end at 54.
            foreach (var vy in new[] { 12f, 22f, 32f, 42f, 50f }) DrawVent(c, CX, vy, roofPanel);
        }

        // Lining just inside the shell edge.
        using var line = Gfx.Stroke(lining.WithA(0.9f), 0.6f);
        // The line is 0.6 wide and centred 0.8 inside the shell, so it covers 0.5 to 1.1 in from
        // the edge and stops where the window glass begins at x = 7.6. The smaller corner radius
        // keeps it parallel to the shell's corners.
        c.DrawRoundRect(new SKRect(shell.Left + 0.8f, shell.Top + 0.8f, shell.Right - 0.8f, shell.Bottom - 0.8f), 3.3f, 3.3f, line);

        // Front lamps at the bottom end.
        using var lamp = Gfx.Fill(Gfx.Hex("#FFF4C2"));
        // Drawn after the lining because the lamps, at y 54.8 to 56.4, overlap its front edge.
        c.DrawCircle(CX - 7.5f, 55.6f, 0.8f, lamp);
        c.DrawCircle(CX + 7.5f, 55.6f, 0.8f, lamp);
    }

    private static void DrawVent(SKCanvas c, float x, float y, SKColor roof)
    {
        // The dark base is larger than the cap and sits 0.2 lower, so its visible ring is 0.2 wide
        // at the top and 0.6 at the bottom, which makes the cap look raised.
        using var baseFill = Gfx.Fill(roof.Shade(-0.45f));
        c.DrawCircle(x, y + 0.2f, 1.8f, baseFill);
        using var cap = Gfx.Shaded(Gfx.Radial(x - 0.6f, y - 0.6f, 2f, roof.Shade(0.5f), roof.Shade(-0.2f)));
        c.DrawCircle(x, y, 1.4f, cap);
    }

    private static void DrawBuffer(SKCanvas c, float x, float y)
    {
        using var fill = Gfx.Shaded(Gfx.Radial(x - 0.5f, y - 0.5f, 1.9f, BrassLight, Brass, BrassDark));
        c.DrawCircle(x, y, 1.6f, fill);
    }

    /// <summary>Dark wheel rims peeking out along both sides.</summary>
    private static void DrawBogieWheels(SKCanvas c, float[] ys, float left, float right)
    {
        using (Gfx.Shadow(c, 0, 0, 0.8f, Black.WithA(0.5f)))
        {
            using var wheel = Gfx.Shaded(Gfx.Linear(0, 0, 0, 4, Gfx.Hex("#5B5F66"), Gfx.Hex("#1E2024")));
            using var rim = Gfx.Fill(Gfx.Hex("#9AA0A8"));
            foreach (var y in ys)
            {
                // Each wheel is 2.4 wide: 1.8 stands outside the given edge and 0.6 lies beneath
                // the body. For a left edge of 6.5 that is x 4.7 to 7.1. The caller must draw the
                // body after this call to hide the inner part.
                foreach (var x in new[] { left - 1.8f, right - 0.6f })
                {
                    c.DrawRoundRect(new SKRect(x, y - 1.8f, x + 2.4f, y + 1.8f), 0.8f, 0.8f, wheel);
                    c.DrawRect(new SKRect(x + 0.3f, y - 0.35f, x + 2.1f, y + 0.35f), rim);
                }
            }
        }
    }

    // ---------------------------------------------------------------- engine

    public record EngineLook(SKColor Body, SKColor Roof, SKColor Band, SKColor Frame, bool Star, bool Glow);

    /// <summary>
    /// Static fields are set in the order they are written, so Brass has to stay above this one.
    /// Declared later, it would still be the default, fully transparent colour when copied into
    /// Band.
    /// </summary>
    public static readonly EngineLook Regular = new(
        Gfx.Hex("#1F5C3E"), Gfx.Hex("#1A1C20"), Brass, Gfx.Hex("#2A2B30"), Star: false, Glow: false);

    public static readonly EngineLook Delivered = new(
        Gfx.Hex("#E2B03A"), Gfx.Hex("#7A4E12"), Gfx.Hex("#FFF1B8"), Gfx.Hex("#3A2C14"), Star: true, Glow: true);

    /// <summary>
    /// Star and Glow are independent switches: Star replaces the roof vent, while Glow adds the
    /// halo, the brown shadow and the sparkles. The halo has to come first and the sparkles last,
    /// or the body would cover them.
    /// </summary>
    public static void DrawEngine(SKCanvas c, EngineLook look)
    {
        if (look.Glow)
        {
            // Warm light around the whole engine.
            using var halo = Gfx.Shaded(Gfx.Radial(CX, 30, 30, new[]
            {
                Gfx.Hex("#FFE27A").WithA(0.8f), Gfx.Hex("#FFD24A").WithA(0.4f), Gfx.Hex("#FFD24A").WithA(0f),
            }, new[] { 0f, 0.6f, 1f }));
            c.DrawOval(CX, 30, 20, 30, halo);
        }

        // Driving wheels along both sides.
        DrawBogieWheels(c, new[] { 24f, 33f, 42f, 51f }, 6.5f, 33.5f);

        using (Gfx.Shadow(c, 0, 0, 1.6f, (look.Glow ? Gfx.Hex("#7A5200") : Black).WithA(0.6f)))
        {
            // Frame and running boards.
            using var frame = Gfx.Shaded(Across(6.5f, 33.5f, look.Frame, 0.2f, -0.3f));
            c.DrawRoundRect(new SKRect(6.5f, 17f, 33.5f, 57f), 2.5f, 2.5f, frame);
            using var tread = Gfx.Stroke(look.Frame.Shade(0.3f).WithA(0.6f), 0.35f);
            // Rows run from 21 to 54, stopping short of the buffer beam at 54.5. They fill the
            // ledge between the frame's edge and the boiler, and the cab later covers the first
            // row.
            for (var y = 21f; y < 56; y += 2.2f)
            {
                c.DrawLine(7.3f, y, 9.6f, y, tread);
                c.DrawLine(30.4f, y, 32.7f, y, tread);
            }

            // Buffer beam and buffers at the front (bottom).
            using var beam = Gfx.Shaded(Gfx.Linear(0, 54.5f, 0, 58.5f, look.Frame.Shade(0.2f), look.Frame.Shade(-0.3f)));
            c.DrawRoundRect(new SKRect(5.5f, 54.5f, 34.5f, 58.5f), 1f, 1f, beam);
            // A centre at 58.4 plus the radius of 1.6 ends exactly at 60, the canvas's edge, so
            // there is no room to move the buffers further forward.
            DrawBuffer(c, 9f, 58.4f);
            DrawBuffer(c, 31f, 58.4f);

            // Boiler.
            var boiler = new SKRect(10.5f, 19f, 29.5f, 52f);
            using var boilerFill = Gfx.Shaded(Across(boiler.Left, boiler.Right, look.Body, 0.35f, -0.45f));
            c.DrawRoundRect(boiler, 3f, 3f, boilerFill);
            // Boiler bands.
            foreach (var by in new[] { 26.5f, 37f, 46.5f })
            {
                // Shaded over the boiler's full width, not the band's height, so its highlight
                // falls at the same x as the boiler's and the band seems to wrap round it.
                using var band = Gfx.Shaded(Across(boiler.Left, boiler.Right, look.Band, 0.35f, -0.35f));
                c.DrawRect(new SKRect(boiler.Left, by - 0.7f, boiler.Right, by + 0.7f), band);
            }
            // Handrails.
            using var rail = Gfx.Stroke(look.Band.Shade(0.2f), 0.45f, SKStrokeCap.Round);
            c.DrawLine(11.6f, 21f, 11.6f, 50.5f, rail);
            c.DrawLine(28.4f, 21f, 28.4f, 50.5f, rail);

            // Smokebox at the front of the boiler.
            var smoke = new SKRect(10.5f, 49.5f, 29.5f, 55.2f);
            using var smokeFill = Gfx.Shaded(Across(smoke.Left, smoke.Right, Gfx.Hex("#2B2D31"), 0.3f, -0.4f));
            // Covers the last part of the boiler and the ends of the handrails, so it must follow
            // both.
            c.DrawRoundRect(smoke, 2f, 2f, smokeFill);
            using var hinge = Gfx.Stroke(Gfx.Hex("#6B7078"), 0.5f);
            c.DrawLine(14f, 53.8f, 26f, 53.8f, hinge);

            // Headlamp.
            using var lamp = Gfx.Shaded(Gfx.Radial(CX, 56.2f, 2.2f, Gfx.Hex("#FFFFFF"), Gfx.Hex("#FFE38A")));
            c.DrawCircle(CX, 56.2f, 1.7f, lamp);

            // Chimney, steam dome and safety valve along the top of the boiler.
            using var chimneyBase = Gfx.Fill(Gfx.Hex("#15161A"));
            // Three circles of shrinking radius, 4.4, 3.7 and 2.3, form the rim and the hole. The
            // chimney spans y 41.6 to 50.4, overlapping the third band and the smokebox, so it is
            // painted after them.
            c.DrawCircle(CX, 46f, 4.4f, chimneyBase);
            using var chimneyRim = Gfx.Shaded(Gfx.Radial(CX - 1.2f, 44.8f, 5f, Gfx.Hex("#6A6E76"), Gfx.Hex("#24262B")));
            c.DrawCircle(CX, 46f, 3.7f, chimneyRim);
            using var flue = Gfx.Shaded(Gfx.Radial(CX, 46f, 2.4f, Black, Gfx.Hex("#2E2A26")));
            c.DrawCircle(CX, 46f, 2.3f, flue);

            using var dome = Gfx.Shaded(Gfx.Radial(CX - 1.3f, 32f, 5f, BrassLight, Brass, BrassDark));
            c.DrawCircle(CX, 33.2f, 3.6f, dome);
            using var valve = Gfx.Shaded(Gfx.Radial(CX - 0.6f, 23.4f, 2.4f, BrassLight, Brass, BrassDark));
            c.DrawCircle(CX, 24f, 1.9f, valve);

            // Cab at the rear (top), wider than the boiler, with its roof.
            var cab = new SKRect(5f, 2.5f, 35f, 21.5f);
            using var cabFill = Gfx.Shaded(Across(cab.Left, cab.Right, look.Body, 0.3f, -0.45f));
            // Hides the boiler's rear end, which starts at 19 beneath it. The cab windows below
            // sit at 19.3 to 21.3, in the sliver left between the cab roof's end at 18.6 and the
            // cab's front at 21.5.
            c.DrawRoundRect(cab, 3f, 3f, cabFill);
            // Front windows of the cab, looking along the boiler.
            using var glass = Gfx.Shaded(Gfx.Linear(0, 19, 0, 21.5f, Gfx.Hex("#D8F2FF"), Gfx.Hex("#78AECC")));
            c.DrawRoundRect(new SKRect(7f, 19.3f, 11.8f, 21.3f), 0.6f, 0.6f, glass);
            c.DrawRoundRect(new SKRect(28.2f, 19.3f, 33f, 21.3f), 0.6f, 0.6f, glass);
            var roof = new SKRect(6.2f, 3.6f, 33.8f, 18.6f);
            using var roofFill = Gfx.Shaded(Across(roof.Left, roof.Right, look.Roof, 0.35f, -0.35f));
            c.DrawRoundRect(roof, 2.6f, 2.6f, roofFill);
            using var roofEdge = Gfx.Stroke(look.Band.WithA(0.85f), 0.55f);
            c.DrawRoundRect(roof, 2.6f, 2.6f, roofEdge);

            if (look.Star)
            {
                using var starPath = Gfx.Star(CX, 11.4f, 6.4f, 2.7f);
                using var starFill = Gfx.Shaded(Gfx.Radial(CX - 1.5f, 9.5f, 7f, Gfx.Hex("#FFFFFF"), Gfx.Hex("#FFF3C4")));
                c.DrawPath(starPath, starFill);
                using var starEdge = Gfx.Stroke(Gfx.Hex("#B8801A"), 0.5f);
                c.DrawPath(starPath, starEdge);
            }
            else
            {
                // Roof vent.
                using var vent = Gfx.Shaded(Gfx.Linear(0, 9, 0, 13, look.Roof.Shade(0.4f), look.Roof.Shade(-0.1f)));
                c.DrawRoundRect(new SKRect(16f, 8.5f, 24f, 13.5f), 1f, 1f, vent);
                using var slat = Gfx.Stroke(look.Roof.Shade(-0.4f), 0.35f);
                // Five slats, from 17.5 to 23.9.
                for (var x = 17.5f; x < 24; x += 1.6f) c.DrawLine(x, 9f, x, 13f, slat);
            }

            // Coal/tender hatch at the very back.
            using var hatch = Gfx.Fill(look.Band.WithA(0.9f));
            c.DrawRoundRect(new SKRect(15f, 0.9f, 25f, 2.9f), 0.8f, 0.8f, hatch);
        }

        if (look.Glow)
        {
            // Sparkles.
            using var sparkle = Gfx.Fill(SKColors.White.WithA(0.95f));
            foreach (var (x, y, r) in new[] { (4f, 30f, 1.8f), (36f, 40f, 1.5f), (35f, 8f, 1.3f), (5f, 52f, 1.2f) })
            {
                // The listed size is scaled to a long point and a thin waist: 1.8 gives an outer
                // radius of 2.88 and an inner one of 0.81, with four points instead of the default
                // count.
                using var s = Gfx.Star(x, y, r * 1.6f, r * 0.45f, 4);
                c.DrawPath(s, sparkle);
            }
        }
    }
}
