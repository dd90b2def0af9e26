/*
 * Draws ten round player badges with SkiaSharp, each on a 64 by 64 coordinate grid. A caller picks
 * an entry of All and passes a canvas; the entry hands Badge two backdrop colours and one subject
 * method. Badge paints ring and backdrop, clips to the disc, runs the subject, then lays gloss and
 * inner shade over it. Subjects use badge coordinates directly and paint back to front, so the
 * order of their calls decides what covers what. Small helpers such as Face, Shoulders, Rail and
 * Ground supply the shared pieces, and no state is kept between badges.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// 64 x 64 player icons for the score panel and the leaderboard rows: a round badge with the
/// shell's white ring, a coloured backdrop of its own and one bold subject, so each of the ten
/// still reads apart at 32 px beside a name.
/// </summary>
public static class AvatarDrawer
{
    private static readonly SKColor Black = SKColors.Black;
    /// <summary>
    /// The ring spans x 2.5 to 61.5 and y 2 to 61, leaving 3 px below it for the shadow. The disc
    /// inside spans x 6 to 58 and y 5.5 to 57.5, so the visible white band is 29.5 - 26 = 3.5 px
    /// wide. Subjects carry their own literal coordinates, so changing these values does not move
    /// them.
    /// </summary>
    private const float Cx = 32, Cy = 31.5f, Ring = 29.5f, Inner = 26f;

    private static readonly SKColor Skin = Gfx.Hex("#F6CBA2");
    private static readonly SKColor SkinDeep = Gfx.Hex("#C98B5E");

    /// <summary>The ten icons in the order the game numbers them (character_1 .. character_10).</summary>
    public static readonly Action<SKCanvas>[] All =
    {
        c => Badge(c, "#FFD08A", "#E8742A", Driver),
        c => Badge(c, "#FFA8A0", "#C83A3A", Conductor),
        c => Badge(c, "#4A5E96", "#141C38", SignalLamp),
        c => Badge(c, "#FFF0A0", "#F2B51E", RedEngine),
        c => Badge(c, "#FFD2E6", "#E0609A", BlueCoach),
        c => Badge(c, "#B4F2EA", "#2FA89A", YellowHouse),
        c => Badge(c, "#B8F0FF", "#38A8E0", PalmTree),
        c => Badge(c, "#E6D6FF", "#9070D6", Cactus),
        c => Badge(c, "#B6EE8E", "#2E8A3E", Parrot),
        c => Badge(c, "#C4DCFF", "#3E6CD0", Camel),
    };

    /// <summary>White ring, shaded backdrop, the subject clipped to the disc, a soft gloss on top.</summary>
    private static void Badge(SKCanvas c, string light, string dark, Action<SKCanvas> subject)
    {
        // The shadow applies to what is drawn inside this block, so closing it before the backdrop
        // keeps the disc and the subject from casting the ring's shadow again.
        using (Gfx.Shadow(c, 0, 1.4f, 1.6f, Black.WithA(0.5f)))
        {
            // The ring is a full filled circle rather than a stroke; the backdrop painted next
            // hides its middle.
            using var ring = Gfx.Shaded(Gfx.Linear(0, Cy - Ring, 0, Cy + Ring, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D6DEE6")));
            c.DrawCircle(Cx, Cy, Ring, ring);
        }
        using var disc = Gfx.Circle(Cx, Cy, Inner);
        // The saved state must be restored after the clip, or whatever the caller draws next on
        // this canvas would still be cut to the disc.
        using (Gfx.Save(c))
        {
            // Subjects rely on this clip: jackets, ground and rails are drawn well past the disc
            // edge and trimmed here. The last argument turns on antialiasing, which keeps the
            // round edge smooth.
            c.ClipPath(disc, SKClipOperation.Intersect, true);
            // The gradient starts up and left at (24, 21.5) with a radius of 44.2. The farthest
            // disc edge is about 12.8 + 26 = 38.8 px away, so the backdrop gets roughly 88 percent
            // of the way to the dark colour.
            using var back = Gfx.Shaded(Gfx.Radial(Cx - 8, Cy - 10, Inner * 1.7f, Gfx.Hex(light), Gfx.Hex(dark)));
            c.DrawCircle(Cx, Cy, Inner, back);
            // The subject runs under the clip with no extra offset or scale. One that changes the
            // canvas matrix has to restore it, or the gloss and inset below would shift with it.
            subject(c);
            using var gloss = Gfx.Shaded(Gfx.Linear(0, Cy - Inner, 0, Cy, SKColors.White.WithA(0.3f), SKColors.White.WithA(0f)));
            // The oval covers y 7.5 to 29.5 while its gradient fades out at y 31.5, so the lower
            // rim is almost transparent and shows no hard edge across the subject.
            c.DrawOval(Cx, Cy - 13, 19, 11, gloss);
            // A thin shade inside the ring so the disc looks set into it.
            using var inset = Gfx.Stroke(Black.WithA(0.22f), 1.4f);
            // At radius 25.5 a 1.4 px stroke covers 24.8 to 26.2, and the clip trims the last 0.2
            // px, so the shade meets the white ring without spilling onto it.
            c.DrawCircle(Cx, Cy, Inner - 0.5f, inset);
        }
    }

    // ------------------------------------------------------------------ people

    /// <summary>Round face with eyes, cheeks and a smile, lit from the upper left.</summary>
    private static void Face(SKCanvas c, float x, float y, float r, SKColor skin)
    {
        // Ears go first so the head covers their inner parts. Sizes here are fractions of r, so
        // the face scales as a whole: with r = 11.5 an ear reaches 1.22 r, about 14 px from the
        // centre.
        using (Gfx.Shadow(c, 0, 0.8f, 1f, Black.WithA(0.3f)))
        {
            using var ear = Gfx.Fill(skin.Shade(-0.08f));
            c.DrawCircle(x - r * 0.98f, y + r * 0.12f, r * 0.24f, ear);
            c.DrawCircle(x + r * 0.98f, y + r * 0.12f, r * 0.24f, ear);
            using var head = Gfx.Shaded(Gfx.Radial(x - r * 0.35f, y - r * 0.4f, r * 1.6f, skin.Shade(0.2f), skin, skin.Shade(-0.2f)));
            c.DrawCircle(x, y, r, head);
        }
        using var cheek = Gfx.Fill(Gfx.Hex("#FF7A7A").WithA(0.35f));
        c.DrawCircle(x - r * 0.55f, y + r * 0.3f, r * 0.18f, cheek);
        c.DrawCircle(x + r * 0.55f, y + r * 0.3f, r * 0.18f, cheek);
        using var eye = Gfx.Fill(Gfx.Hex("#2A1E1A"));
        using var glint = Gfx.Fill(SKColors.White);
        // The side factor mirrors the eyes about x, but the glint's shift of 0.03 r to the left is
        // not mirrored, so both eyes catch light from the same direction.
        foreach (var side in new[] { -1f, 1f })
        {
            c.DrawOval(x + side * r * 0.34f, y + r * 0.05f, r * 0.11f, r * 0.15f, eye);
            c.DrawCircle(x + side * r * 0.34f - r * 0.03f, y - r * 0.02f, r * 0.045f, glint);
        }
        using var smile = Gfx.Stroke(Gfx.Hex("#7A2E22"), r * 0.09f, SKStrokeCap.Round);
        // Skia measures arc angles clockwise from three o'clock with y pointing down, so 20 plus a
        // sweep of 140 passes through 90, the bottom of the oval, and curves upward at the ends.
        c.DrawArc(new SKRect(x - r * 0.3f, y + r * 0.1f, x + r * 0.3f, y + r * 0.52f), 20, 140, false, smile);
    }

    /// <summary>Shoulders of a jacket rising from the bottom of the disc.</summary>
    private static void Shoulders(SKCanvas c, SKColor cloth)
    {
        using var body = Gfx.Shaded(Gfx.Linear(0, 46, 0, 60, cloth.Shade(0.15f), cloth.Shade(-0.2f)));
        // The box runs down to y 72, below the disc's lower edge at 57.5, so its bottom corners
        // are clipped away and just the two rounded shoulders show.
        c.DrawRoundRect(new SKRect(12, 46, 52, 72), 14, 14, body);
    }

    /// <summary>
    /// Jacket and scarf are painted before the face so the chin, which reaches y 46.5, overlaps the
    /// scarf's top edge at y 45. The cap comes last because it has to cover the top of the head.
    /// </summary>
    private static void Driver(SKCanvas c)
    {
        Shoulders(c, Gfx.Hex("#2F5FA8"));
        // Red neckerchief knotted under the chin.
        using var scarf = new SKPath();
        scarf.MoveTo(24, 45);
        scarf.LineTo(40, 45);
        scarf.LineTo(32, 55);
        scarf.Close();
        using var scarfFill = Gfx.Fill(Gfx.Hex("#E23B30"));
        c.DrawPath(scarf, scarfFill);
        using var dots = Gfx.Fill(SKColors.White.WithA(0.8f));
        foreach (var (x, y) in new[] { (28f, 47f), (35f, 47.5f), (32f, 51f) }) c.DrawCircle(x, y, 0.8f, dots);
        Face(c, 32, 35, 11.5f, Skin);

        // Striped engineer's cap: soft crown and a short peak.
        using var crown = new SKPath();
        crown.MoveTo(19.5f, 31);
        // Both control points sit at y 18, but the curve peaks at (31 + 54 + 54 + 31) / 8 = 21.25,
        // which is just above the head's top at 23.5 and level with the button.
        crown.CubicTo(19, 18, 45, 18, 44.5f, 31);
        crown.Close();
        using (Gfx.Shadow(c, 0, 0.8f, 0.8f, Black.WithA(0.35f)))
        {
            using var cap = Gfx.Shaded(Gfx.Linear(0, 20, 0, 31, Gfx.Hex("#4C78C0"), Gfx.Hex("#24477E")));
            c.DrawPath(crown, cap);
            using var peak = Gfx.Fill(Gfx.Hex("#1C355E"));
            c.DrawRoundRect(new SKRect(18, 29, 46, 32.5f), 1.8f, 1.8f, peak);
        }
        // The stripes start at y 18, above the curved crown, so they are clipped to the crown
        // path. The extra save keeps that clip from cutting off the button drawn afterwards.
        using (Gfx.Save(c))
        {
            c.ClipPath(crown, SKClipOperation.Intersect, true);
            using var stripe = Gfx.Stroke(SKColors.White.WithA(0.85f), 0.9f);
            // Each stripe leans away from the centre line at x 32 to suggest a rounded cap: the
            // first runs from 20.5 to about 18.8, the last from 44.5 to about 46.4.
            for (var x = 20.5f; x < 45; x += 3f) c.DrawLine(x, 18, x + (x - 32) * 0.15f, 31, stripe);
        }
        using var button = Gfx.Fill(Gfx.Hex("#FFD23D"));
        c.DrawCircle(32, 21.5f, 1.3f, button);
    }

    /// <summary>
    /// Same layering as Driver: clothes, face, then hat. The moustache must follow Face, because it
    /// sits over the mouth that Face has drawn.
    /// </summary>
    private static void Conductor(SKCanvas c)
    {
        var navy = Gfx.Hex("#22335E");
        Shoulders(c, navy);
        using var collar = Gfx.Fill(SKColors.White);
        using var v = new SKPath();
        v.MoveTo(26, 46);
        v.LineTo(38, 46);
        v.LineTo(32, 53);
        v.Close();
        c.DrawPath(v, collar);
        using var tie = Gfx.Fill(Gfx.Hex("#E23B30"));
        c.DrawRect(new SKRect(31, 47, 33, 53), tie);
        using var gold = Gfx.Shaded(Gfx.Radial(31, 55, 3, Gfx.Hex("#FFF2A0"), Gfx.Hex("#E0A116")));
        c.DrawCircle(24, 53, 1.4f, gold);
        c.DrawCircle(40, 53, 1.4f, gold);
        Face(c, 32, 36, 11f, SkinDeep);
        // Bushy moustache.
        using var stache = Gfx.Fill(Gfx.Hex("#4A2E1E"));
        // The two ovals overlap between x 31.4 and 32.6 so they join into one shape. They hide the
        // corners of the smile and leave its lowest middle part peeping out below.
        c.DrawOval(29, 40.2f, 3.6f, 1.8f, stache);
        c.DrawOval(35, 40.2f, 3.6f, 1.8f, stache);

        // Peaked cap: a flat crown wider than the band, gold band, black peak and a badge.
        using (Gfx.Shadow(c, 0, 0.8f, 0.8f, Black.WithA(0.4f)))
        {
            using var crown = new SKPath();
            crown.MoveTo(20, 29);
            crown.LineTo(16, 20);
            // The crown is 32 px wide at y 20 and narrows to 24 px at y 29. The control point at y
            // 13 lifts the top edge to y 16.5 in the middle.
            crown.QuadTo(32, 13, 48, 20);
            crown.LineTo(44, 29);
            crown.Close();
            using var capFill = Gfx.Shaded(Gfx.Linear(0, 15, 0, 29, navy.Shade(0.25f), navy));
            c.DrawPath(crown, capFill);
            using var band = Gfx.Fill(Gfx.Hex("#F2B51E"));
            c.DrawRect(new SKRect(20, 25.5f, 44, 28.5f), band);
            using var peak = new SKPath();
            peak.MoveTo(19.5f, 28.5f);
            // The curve dips to about y 31.75, halfway to its control point, so the peak overhangs
            // the forehead without reaching the eyes.
            peak.QuadTo(32, 35, 44.5f, 28.5f);
            peak.Close();
            using var peakFill = Gfx.Fill(Gfx.Hex("#101520"));
            c.DrawPath(peak, peakFill);
            c.DrawCircle(32, 21, 2.6f, gold);
        }
    }

    // ------------------------------------------------------------------ railway things

    private static void SignalLamp(SKCanvas c)
    {
        // A few night stars.
        using var star = Gfx.Fill(Gfx.Hex("#FFF8E0").WithA(0.8f));
        foreach (var (x, y, r) in new[] { (14f, 20f, 0.8f), (50f, 16f, 0.7f), (47f, 34f, 0.6f), (17f, 38f, 0.6f), (24f, 10f, 0.6f) })
            c.DrawCircle(x, y, r, star);
        using var post = Gfx.Shaded(Gfx.Linear(29, 0, 35, 0, Gfx.Hex("#6E7680"), Gfx.Hex("#2A2E34")));
        // The post starts at y 44, inside the lamp head that ends at y 50, so painting the head
        // afterwards leaves no gap between them.
        c.DrawRect(new SKRect(29.5f, 44, 34.5f, 64), post);
        var head = new SKRect(21, 10, 43, 50);
        using (Gfx.Shadow(c, 0, 1f, 1.2f, Black.WithA(0.5f)))
        {
            using var rim = Gfx.Fill(SKColors.White);
            c.DrawRoundRect(head, 11, 11, rim);
            using var plate = Gfx.Shaded(Gfx.Linear(0, head.Top, 0, head.Bottom, Gfx.Hex("#3A3F48"), Gfx.Hex("#16191E")));
            // Insetting the plate by 1.6 px on each side turns the white shape beneath it into an
            // even border; the corner radius drops from 11 to 9.5 to stay roughly parallel.
            c.DrawRoundRect(new SKRect(head.Left + 1.6f, head.Top + 1.6f, head.Right - 1.6f, head.Bottom - 1.6f), 9.5f, 9.5f, plate);
        }
        // Red off, green on with a wide glow.
        var off = new SKPoint(32, 21);
        var on = new SKPoint(32, 39);
        // The glow has to come before the lenses. Its radius of 20 reaches up to y 19, across the
        // red lens, and would tint it green if painted later. It also spreads past the 22 px wide
        // head onto the backdrop.
        using var glow = Gfx.Shaded(Gfx.Radial(on.X, on.Y, 20, Gfx.Hex("#7DFF9A").WithA(0.55f), Gfx.Hex("#7DFF9A").WithA(0f)));
        c.DrawCircle(on, 20, glow);
        using var redLens = Gfx.Shaded(Gfx.Radial(off.X - 2, off.Y - 2, 8, Gfx.Hex("#8A3A36"), Gfx.Hex("#4A1614")));
        c.DrawCircle(off, 6.5f, redLens);
        using var greenLens = Gfx.Shaded(Gfx.Radial(on.X - 1.5f, on.Y - 1.5f, 8, Gfx.Hex("#F4FFF0"), Gfx.Hex("#5CF07E"), Gfx.Hex("#1FA845")));
        c.DrawCircle(on, 6.5f, greenLens);
        using var hood = Gfx.Stroke(Gfx.Hex("#0C0E12"), 1.8f, SKStrokeCap.Round);
        // Starting at 200 and sweeping 140 passes through 270, the top of the circle, so each hood
        // arches over its lens. Radius 8 leaves 1.5 px around the 6.5 px lens.
        c.DrawArc(new SKRect(off.X - 8, off.Y - 8, off.X + 8, off.Y + 8), 200, 140, false, hood);
        c.DrawArc(new SKRect(on.X - 8, on.Y - 8, on.X + 8, on.Y + 8), 200, 140, false, hood);
    }

    /// <summary>A short rail across the bottom for the engine and the coach to stand on.</summary>
    private static void Rail(SKCanvas c, float y)
    {
        // The y argument is the top of the sleepers; the rail lies across them from y - 1.5 to y +
        // 0.8. Callers draw the rail first, so wheels painted later overlap it slightly and look
        // planted.
        using var sleeper = Gfx.Fill(Gfx.Hex("#6B4A32"));
        // Sleepers start at x 2, 8 and so on up to 62. The last one runs to 65.2, past the icon's
        // edge, where the badge clip has already cut it.
        for (var x = 2f; x < 64; x += 6) c.DrawRoundRect(new SKRect(x, y, x + 3.2f, y + 4), 0.8f, 0.8f, sleeper);
        using var rail = Gfx.Shaded(Gfx.Linear(0, y - 1.5f, 0, y + 1, Gfx.Hex("#E4E9EE"), Gfx.Hex("#6D757F")));
        c.DrawRect(new SKRect(0, y - 1.5f, 64, y + 0.8f), rail);
    }

    private static void RedEngine(SKCanvas c)
    {
        Rail(c, 44);
        using var steam = Gfx.Shaded(Gfx.Radial(50, 14, 10, SKColors.White, Gfx.Hex("#E4ECF2")));
        foreach (var (x, y, r) in new[] { (49f, 19f, 3.2f), (46f, 13f, 4.2f), (51f, 8f, 4.8f) }) c.DrawCircle(x, y, r, steam);
        using (Gfx.Save(c))
        {
            // Moving before scaling keeps this offset in badge pixels. The y works out as 44.5 -
            // 23.24 = 21.26, which puts the engine's local height 41.5 at y 44.5, right on the
            // rail drawn at 44. Change the scale in both places or the engine leaves the track.
            c.Translate(7, 44.5f - 41.5f * 0.56f);
            c.Scale(0.56f);
            DecoDrawer.DrawEngine(c, DecoDrawer.Red);
        }
    }

    /// <summary>
    /// Built from the track upward: underframe and wheels first, then the roof, then the body,
    /// which covers the frame's top and the roof's lower edge. The wheels end at 41.5 + 3.2 = 44.7,
    /// just inside the rail drawn at 45.
    /// </summary>
    private static void BlueCoach(SKCanvas c)
    {
        Rail(c, 45);
        var body = new SKRect(8, 22, 56, 39);
        var blue = Gfx.Hex("#2F6FD8");
        using (Gfx.Shadow(c, 0, 1, 1.2f, Black.WithA(0.45f)))
        {
            using var frame = Gfx.Fill(Gfx.Hex("#33373D"));
            c.DrawRect(new SKRect(10, 38, 54, 41), frame);
            using var wheel = Gfx.Shaded(Gfx.Radial(0, 0, 1, Gfx.Hex("#5A616B"), Gfx.Hex("#23262B")));
            using var wheelFill = Gfx.Fill(Gfx.Hex("#2A2E34"));
            using var hub = Gfx.Fill(Gfx.Hex("#C9CED4"));
            foreach (var x in new[] { 15f, 22f, 42f, 49f })
            {
                c.DrawCircle(x, 41.5f, 3.2f, wheelFill);
                c.DrawCircle(x, 41.5f, 1f, hub);
            }
            using var roof = Gfx.Shaded(Gfx.Linear(0, 17, 0, 23, Gfx.Hex("#9AA3AD"), Gfx.Hex("#5D6670")));
            // The roof reaches down to y 24 but the body starts at 22, so 4 px stay visible. It
            // overhangs the body by 1.5 px at each end.
            c.DrawRoundRect(new SKRect(6.5f, 18, 57.5f, 24), 3, 3, roof);
            using var side = Gfx.Shaded(Gfx.Linear(0, body.Top, 0, body.Bottom, blue.Shade(0.3f), blue, blue.Shade(-0.3f)));
            c.DrawRoundRect(body, 2.5f, 2.5f, side);
        }
        using var lining = Gfx.Fill(Gfx.Hex("#F4CF5E"));
        c.DrawRect(new SKRect(body.Left, 34, body.Right, 35.2f), lining);
        using var glass = Gfx.Shaded(Gfx.Linear(0, 25, 0, 32, Gfx.Hex("#FFFFFF"), Gfx.Hex("#BFE3FF")));
        using var frameLine = Gfx.Stroke(blue.Shade(-0.45f), 0.6f);
        for (var i = 0; i < 4; i++)
        {
            // An 11.2 px pitch puts the 8 px windows at 11.5, 22.7, 33.9 and 45.1; the last ends
            // at 53.1, inside the body's right edge at 56.
            var x = 11.5f + i * 11.2f;
            var w = new SKRect(x, 25, x + 8, 32);
            c.DrawRoundRect(w, 1.6f, 1.6f, glass);
            c.DrawRoundRect(w, 1.6f, 1.6f, frameLine);
        }
        using var edge = Gfx.Stroke(blue.Shade(-0.5f), 0.7f);
        // The outline is stroked last so that it also closes off the ends of the gold lining,
        // which runs the full width of the body.
        c.DrawRoundRect(body, 2.5f, 2.5f, edge);
    }

    // ------------------------------------------------------------------ places and plants

    private static void Ground(SKCanvas c, float y, SKColor colour)
    {
        // The top edge is a shallow rise: with y = 47 it starts at 49 on both sides and crests at
        // 46.5 in the middle. The fill runs to the bottom corners and depends on the badge clip
        // for its round edge.
        using var ground = Gfx.Shaded(Gfx.Linear(0, y, 0, 64, colour.Shade(0.15f), colour.Shade(-0.15f)));
        using var p = new SKPath();
        p.MoveTo(0, y + 2);
        p.QuadTo(32, y - 3, 64, y + 2);
        p.LineTo(64, 64);
        p.LineTo(0, 64);
        p.Close();
        c.DrawPath(p, ground);
    }

    private static void YellowHouse(SKCanvas c)
    {
        Ground(c, 47, Gfx.Hex("#6CC04A"));
        var wall = Gfx.Hex("#F7C62A");
        using (Gfx.Shadow(c, 0, 1, 1.2f, Black.WithA(0.4f)))
        {
            using var chimney = Gfx.Fill(Gfx.Hex("#9A4A30"));
            // The chimney is painted before the roof, whose slope hides its foot; the roof edge
            // passes x 38 at about y 18.3 and x 43 at about y 23.6.
            c.DrawRect(new SKRect(38, 14, 43, 24), chimney);
            using var walls = Gfx.Shaded(Gfx.Linear(0, 30, 0, 50, wall.Shade(0.2f), wall.Shade(-0.08f)));
            // The walls begin at y 29, 2 px above the roof's base, so no backdrop shows through
            // along the join.
            c.DrawRect(new SKRect(18, 29, 46, 50), walls);
            using var roof = new SKPath();
            roof.MoveTo(32, 12);
            roof.LineTo(50, 31);
            roof.LineTo(14, 31);
            roof.Close();
            using var roofFill = Gfx.Shaded(Gfx.Linear(0, 12, 0, 31, Gfx.Hex("#F0705E"), Gfx.Hex("#C8322B")));
            c.DrawPath(roof, roofFill);
            using var eave = Gfx.Stroke(Gfx.Hex("#80201C"), 1.2f, SKStrokeCap.Round, SKStrokeJoin.Round);
            c.DrawPath(roof, eave);
        }
        using var door = Gfx.Shaded(Gfx.Linear(0, 38, 0, 50, Gfx.Hex("#9A5F32"), Gfx.Hex("#6B4122")));
        c.DrawRoundRect(new SKRect(28.5f, 38, 35.5f, 50), 3, 3, door);
        using var knob = Gfx.Fill(Gfx.Hex("#FFD23D"));
        c.DrawCircle(34, 44.5f, 0.7f, knob);
        using var pane = Gfx.Shaded(Gfx.Linear(0, 34, 0, 41, Gfx.Hex("#FFFFFF"), Gfx.Hex("#8CC8F0")));
        using var frame = Gfx.Stroke(SKColors.White, 1.1f);
        foreach (var x in new[] { 20.5f, 38.5f })
        {
            var w = new SKRect(x, 34, x + 5.5f, 40.5f);
            c.DrawRect(w, pane);
            c.DrawRect(w, frame);
        }
        using var round = Gfx.Fill(Gfx.Hex("#8CC8F0"));
        c.DrawCircle(32, 23.5f, 2.6f, round);
        using var roundFrame = Gfx.Stroke(SKColors.White, 1f);
        c.DrawCircle(32, 23.5f, 2.6f, roundFrame);
        // A fixed seed keeps the bushes the same on each run, and sharing one generator lets the
        // second bush differ from the first.
        var rng = new Rng(9106);
        foreach (var x in new[] { 13f, 51f })
            Scenery.Bush(c, x, 52, 5, Gfx.Hex("#3F8F3A"), rng);
    }

    /// <summary>
    /// Painted from far to near: sun, sea, foam, sand, then the palm. The foam strokes run past the
    /// disc's edge on purpose of reach, and the palm's point (28, 52) falls inside the sand, which
    /// spans y 47 to 61.
    /// </summary>
    private static void PalmTree(SKCanvas c)
    {
        using var sun = Gfx.Shaded(Gfx.Radial(46, 18, 6, Gfx.Hex("#FFFBE0"), Gfx.Hex("#FFD95A")));
        c.DrawCircle(46, 18, 5.5f, sun);
        using var sea = Gfx.Shaded(Gfx.Linear(0, 42, 0, 64, Gfx.Hex("#3FA0E8"), Gfx.Hex("#1D5FB0")));
        c.DrawRect(new SKRect(0, 42, 64, 64), sea);
        using var foam = Gfx.Stroke(SKColors.White.WithA(0.6f), 0.8f, SKStrokeCap.Round);
        c.DrawLine(8, 46, 16, 46, foam);
        c.DrawLine(46, 48, 56, 48, foam);
        using var sand = Gfx.Shaded(Gfx.Linear(0, 46, 0, 56, Gfx.Hex("#FFE7A8"), Gfx.Hex("#E8B860")));
        c.DrawOval(30, 54, 20, 7, sand);
        Scenery.Palm(c, 28, 52, 29, 6, Gfx.Hex("#2FA040"), new Rng(9107));
    }

    private static void Cactus(SKCanvas c)
    {
        Ground(c, 48, Gfx.Hex("#F2C77A"));
        var green = Gfx.Hex("#3FAE4E");
        using (Gfx.Shadow(c, 0.6f, 1f, 1.2f, Black.WithA(0.4f)))
        {
            // Each arm is one bent line with a thick stroke, so the round join makes the elbow and
            // the round cap the tip. Both start inside the trunk, at x 30 and 34, and the trunk
            // painted afterwards hides those ends.
            using var arm = Gfx.Stroke(green, 6.5f, SKStrokeCap.Round, SKStrokeJoin.Round);
            using var left = new SKPath();
            left.MoveTo(30, 38);
            left.LineTo(21, 38);
            left.LineTo(21, 27);
            c.DrawPath(left, arm);
            using var right = new SKPath();
            right.MoveTo(34, 33);
            right.LineTo(43, 33);
            right.LineTo(43, 22);
            c.DrawPath(right, arm);
            using var trunk = Gfx.Shaded(Gfx.Linear(26, 0, 38, 0, green.Shade(0.25f), green, green.Shade(-0.25f)));
            c.DrawRoundRect(new SKRect(26.5f, 13, 37.5f, 54), 5.5f, 5.5f, trunk);
        }
        using var rib = Gfx.Stroke(green.Shade(-0.3f).WithA(0.6f), 0.6f, SKStrokeCap.Round);
        c.DrawLine(30, 17, 30, 52, rib);
        c.DrawLine(34, 17, 34, 52, rib);
        using var spine = Gfx.Stroke(Gfx.Hex("#FFF6D8"), 0.45f, SKStrokeCap.Round);
        var rng = new Rng(9108);
        for (var i = 0; i < 16; i++)
        {
            // Roots stay 1 px inside the trunk, which spans x 26.5 to 37.5. Three values are drawn
            // per spine in the order x, y, lean, so reordering these calls rearranges the spines
            // although the seed is fixed.
            var x = rng.Range(27.5f, 36.5f);
            var y = rng.Range(18, 50);
            c.DrawLine(x, y, x + rng.Range(-1.4f, 1.4f), y - 1.1f, spine);
        }
        // A pink flower on top: the friendly touch.
        using var petal = Gfx.Fill(Gfx.Hex("#FF6FA8"));
        for (var k = 0; k < 5; k++)
        {
            // Subtracting 90 puts the first petal straight up, at (32, 10.3); the others follow
            // every 72 degrees. Neighbouring centres are about 2.6 px apart and each petal is 3.6
            // px across, so they overlap into one flower.
            var a = Gfx.Rad(k * 72 - 90);
            c.DrawCircle(32 + MathF.Cos(a) * 2.2f, 12.5f + MathF.Sin(a) * 2.2f, 1.8f, petal);
        }
        using var heart = Gfx.Fill(Gfx.Hex("#FFE27A"));
        c.DrawCircle(32, 12.5f, 1.3f, heart);
    }

    // ------------------------------------------------------------------ animals

    private static void Parrot(SKCanvas c)
    {
        // Leaves behind, a branch to sit on.
        Foliage.BigLeaf(c, 0, 20, -20, 22, 10, Gfx.Hex("#56B84A"));
        Foliage.BigLeaf(c, 64, 44, 200, 20, 9, Gfx.Hex("#3E9A40"));
        using var branch = Gfx.Stroke(Gfx.Hex("#7A5234"), 3.6f, SKStrokeCap.Round);
        // The branch is painted before the bird, so tail, body and feet all lie over it. It slopes
        // from y 51 to 47, which is why the right foot is set 0.5 px higher than the left.
        c.DrawLine(4, 51, 60, 47, branch);

        var red = Gfx.Hex("#E8392E");
        using (Gfx.Shadow(c, 0.6f, 1f, 1.2f, Black.WithA(0.4f)))
        {
            // Long tail down behind the branch.
            using var tail = new SKPath();
            tail.MoveTo(25, 44);
            tail.LineTo(19, 62);
            tail.LineTo(25, 63);
            tail.LineTo(31, 46);
            tail.Close();
            using var tailFill = Gfx.Shaded(Gfx.Linear(0, 44, 0, 63, red, Gfx.Hex("#2F6FD8")));
            c.DrawPath(tail, tailFill);
            // One gradient serves both body and head, so the shading runs on across the overlap
            // instead of starting afresh on the head.
            using var body = Gfx.Shaded(Gfx.Radial(28, 30, 16, red.Shade(0.25f), red, red.Shade(-0.25f)));
            c.DrawOval(31, 38, 9.5f, 12, body);
            c.DrawCircle(35, 22, 9, body);
            // Wing: yellow shoulder, blue tips.
            using var wing = new SKPath();
            wing.MoveTo(25, 31);
            wing.QuadTo(34, 32, 34, 42);
            wing.QuadTo(32, 50, 24, 52);
            wing.QuadTo(21, 42, 25, 31);
            wing.Close();
            // The stops are fractions of the 21 px from y 31 to 52: yellow holds to about y 33,
            // green peaks near 40.5 and blue is full from about 49.
            using var wingFill = Gfx.Shaded(Gfx.Linear(0, 31, 0, 52, new[] { Gfx.Hex("#FFD23D"), Gfx.Hex("#3FBF5A"), Gfx.Hex("#2F6FD8") }, new[] { 0.1f, 0.45f, 0.85f }));
            c.DrawPath(wing, wingFill);
            // Feet gripping the branch.
            using var foot = Gfx.Stroke(Gfx.Hex("#5A5F66"), 1.4f, SKStrokeCap.Round);
            c.DrawLine(29, 49, 29, 50.5f, foot);
            c.DrawLine(34, 48.5f, 34, 50, foot);
        }
        // White face patch, eye and the big hooked beak.
        using var patch = Gfx.Fill(Gfx.Hex("#FFF6EE"));
        c.DrawOval(38.5f, 21.5f, 4.6f, 3.8f, patch);
        using var eye = Gfx.Fill(Gfx.Hex("#1E1A18"));
        c.DrawCircle(38, 20.5f, 1.7f, eye);
        using var glint = Gfx.Fill(SKColors.White);
        c.DrawCircle(37.5f, 20, 0.6f, glint);
        using var upper = new SKPath();
        upper.MoveTo(41.5f, 18.5f);
        upper.QuadTo(49, 18, 48.5f, 25.5f);
        upper.QuadTo(46, 23, 42, 24.5f);
        upper.Close();
        using var beak = Gfx.Shaded(Gfx.Linear(41, 18, 49, 26, Gfx.Hex("#FFF3D6"), Gfx.Hex("#D9BE8E")));
        c.DrawPath(upper, beak);
        using var lower = Gfx.Fill(Gfx.Hex("#2E2A28"));
        c.DrawOval(43.5f, 25.5f, 2.6f, 1.6f, lower);
        using var beakEdge = Gfx.Stroke(Gfx.Hex("#6E5A3A"), 0.5f);
        // The outline comes after the lower beak, which overlaps the upper one, so the line
        // between the two halves stays visible.
        c.DrawPath(upper, beakEdge);
    }

    private static void Camel(SKCanvas c)
    {
        using var sun = Gfx.Shaded(Gfx.Radial(49, 16, 6, Gfx.Hex("#FFFBE0"), Gfx.Hex("#FFB33D")));
        c.DrawCircle(49, 16, 5, sun);
        Ground(c, 49, Gfx.Hex("#E8B860"));
        var tan = Gfx.Hex("#C98A4A");
        using (Gfx.Shadow(c, 0.6f, 1f, 1.2f, Black.WithA(0.4f)))
        {
            using var leg = Gfx.Stroke(tan.Shade(-0.12f), 2.6f, SKStrokeCap.Round);
            // The legs start at y 40, inside the belly that later covers their tops, and end at
            // 53, below the ground's crest at 48.5, so the camel stands on the sand instead of its
            // skyline.
            foreach (var x in new[] { 27f, 31f, 42f, 46f }) c.DrawLine(x, 40, x, 53, leg);
            using var tail = Gfx.Stroke(tan.Shade(-0.2f), 1.2f, SKStrokeCap.Round);
            c.DrawLine(50, 35, 52.5f, 42, tail);
            using var body = Gfx.Shaded(Gfx.Linear(0, 22, 0, 44, tan.Shade(0.3f), tan, tan.Shade(-0.2f)));
            using var shape = new SKPath();
            shape.MoveTo(24, 40);
            shape.CubicTo(22, 33, 26, 31, 29, 31);
            // This curve is the single hump. With both control points at y 20 it peaks near y
            // 22.6.
            shape.CubicTo(31, 20, 43, 20, 45, 30);
            shape.CubicTo(51, 30, 52, 36, 50, 40);
            shape.CubicTo(44, 44, 30, 44, 24, 40);
            shape.Close();
            c.DrawPath(shape, body);
            // Neck bending forward to the head.
            using var neck = Gfx.Stroke(tan.Shade(0.1f), 5.5f, SKStrokeCap.Round, SKStrokeJoin.Round);
            using var n = new SKPath();
            // The neck is a thick stroke that starts inside the body and ends at (17, 22), under
            // the head oval, so both of its round ends are hidden in the same tan.
            n.MoveTo(27, 35);
            n.QuadTo(19, 33, 17, 22);
            c.DrawPath(n, neck);
            using var head = Gfx.Shaded(Gfx.Linear(0, 16, 0, 26, tan.Shade(0.3f), tan));
            c.DrawOval(15, 20.5f, 6.2f, 4.2f, head);
            c.DrawOval(10.5f, 22, 3.6f, 3f, head);
            using var ear = Gfx.Fill(tan.Shade(-0.15f));
            c.DrawOval(18.5f, 16.5f, 1.2f, 2f, ear);
        }
        // Red saddle blanket with a gold fringe, between the hump and the tail.
        using var blanket = new SKPath();
        blanket.MoveTo(31, 29.5f);
        // The blanket lies over the hump's flank: its top edge rises to y 27.25, leaving about 4.6
        // px of hump showing above it.
        blanket.QuadTo(37, 25, 44, 29.5f);
        blanket.LineTo(45, 38);
        blanket.LineTo(30, 38);
        blanket.Close();
        using var cloth = Gfx.Shaded(Gfx.Linear(0, 26, 0, 38, Gfx.Hex("#F0705E"), Gfx.Hex("#C8322B")));
        c.DrawPath(blanket, cloth);
        using var fringe = Gfx.Stroke(Gfx.Hex("#FFD23D"), 1.2f);
        // One pixel on and 0.8 off repeats every 1.8 px, so the 14 px hem breaks into about eight
        // short tassels, each as tall as the 1.2 px stroke.
        fringe.PathEffect = SKPathEffect.CreateDash(new[] { 1f, 0.8f }, 0);
        c.DrawLine(30.5f, 38, 44.5f, 38, fringe);
        using var eye = Gfx.Fill(Gfx.Hex("#2A1E1A"));
        c.DrawCircle(15.5f, 19.8f, 1.1f, eye);
        using var lash = Gfx.Stroke(Gfx.Hex("#2A1E1A"), 0.5f, SKStrokeCap.Round);
        c.DrawLine(14.8f, 18.6f, 14.2f, 17.8f, lash);
        using var smile = Gfx.Stroke(Gfx.Hex("#6B4122"), 0.6f, SKStrokeCap.Round);
        c.DrawArc(new SKRect(8, 21.5f, 12, 24.5f), 20, 120, false, smile);
        using var nostril = Gfx.Fill(Gfx.Hex("#6B4122"));
        c.DrawCircle(8.4f, 21.4f, 0.5f, nostril);
    }
}
