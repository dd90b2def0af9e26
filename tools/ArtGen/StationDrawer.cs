/*
 * Paints the start tile in layers: platforms, a stub of track, the buffer stop, the canopy and
 * last the go badge. DrawGo is the entry point and fixes that order. Colours, the choice of
 * striped or thatched roof and the random seeds come from the Palette. Platforms and roof are laid
 * out evenly about x 37.5, the buffer stop and badge about M, so the two have to agree. One Rng is
 * handed first to the platforms for their paving joints, then to the canopy, where only the
 * thatched branch draws from it.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The start tile ("Go"), facing down at angle 0: a buffer stop at the top, platforms on both
/// sides, a station canopy over the middle with a green "go" arrow pointing down, and the
/// track leaving through the middle of the bottom edge. The engine is placed centred on the
/// bottom edge and the start tile is drawn over the cars, so the train seems to pull out from
/// under the canopy.
/// </summary>
public static class StationDrawer
{
    private const float M = TrackSeg.Mid;
    private static readonly SKColor Black = SKColors.Black;

    public static void DrawGo(SKCanvas c, Palette p)
    {
        var rng = new Rng((ulong)(p.Seed + 51));
        DrawPlatforms(c, p, rng);

        // The stub starts at y 9, inside the 5 to 11 span of the beam, so the buffer stop must be
        // drawn after the track to cover its end.
        var stub = new TrackSeg[] { new LineSeg(new SKPoint(M, 9), new SKPoint(M, TrackSeg.Cell)) { OpenStart = false } };
        TrackDrawer.DrawTrack(c, p, stub, p.Seed + 52);
        DrawBufferStop(c, p);
        DrawCanopy(c, p, rng);
        DrawGoBadge(c);
    }

    private static void DrawPlatforms(SKCanvas c, Palette p, Rng rng)
    {
        using (Gfx.Shadow(c, 0, 0, 1.3f, Black.WithA(0.45f)))
        {
            // Each entry holds the left side, the right side and the side that faces the track: x
            // 18.5 for the left platform and 56.5 for the right, leaving 38 units between them.
            foreach (var (x0, x1, edgeX) in new[] { (3.5f, 18.5f, 18.5f), (56.5f, 71.5f, 56.5f) })
            {
                using var body = Gfx.Shaded(Gfx.Linear(0, 5, 0, 70, p.Platform.Shade(0.12f), p.Platform.Shade(-0.08f)));
                c.DrawRoundRect(new SKRect(x0, 5, x1, 70), 2f, 2f, body);
                // Paving joints.
                using var joint = Gfx.Stroke(p.Platform.Shade(-0.28f).WithA(0.7f), 0.4f);
                for (var y = 11f; y < 70; y += 6.5f)
                    c.DrawLine(x0 + 0.5f, y, x1 - 0.5f, y, joint);
                // Each step covers two 6.5 courses, and only the second gets an upright joint:
                // 11.5 to 18, 24.5 to 31 and so on. Its place is random within the middle 30% of
                // the width. The last runs from 63.5 to 70, the platform's foot.
                for (var y = 5f; y < 68; y += 13f)
                {
                    var jx = x0 + (x1 - x0) * rng.Range(0.35f, 0.65f);
                    c.DrawLine(jx, y + 6.5f, jx, Math.Min(y + 13f, 70f), joint);
                }
                // Light safety edge along the track side.
                using var edge = Gfx.Stroke(p.PlatformEdge, 1.6f);
                // The exact float comparison holds because edgeX repeats the literal of x0 or x1.
                // The line moves 1.2 inward, to 17.3 on the left and 57.7 on the right, so its 1.6
                // width stays on the platform.
                var ex = edgeX == x1 ? x1 - 1.2f : x0 + 1.2f;
                c.DrawLine(ex, 6, ex, 69, edge);
            }
        }
    }

    private static void DrawBufferStop(SKCanvas c, Palette p)
    {
        using (Gfx.Shadow(c, 0, 0, 0.9f, Black.WithA(0.6f)))
        {
            using var beam = Gfx.Shaded(Gfx.Linear(0, 5, 0, 11, Gfx.Hex("#6A4A30"), Gfx.Hex("#3C2818")));
            c.DrawRoundRect(new SKRect(M - 15, 5, M + 15, 11), 1.2f, 1.2f, beam);
            using var stripe = Gfx.Fill(SKColors.White.WithA(0.85f));
            for (var i = -2; i <= 2; i++)
                c.DrawRect(new SKRect(M + i * 5.5f - 1.2f, 6.2f, M + i * 5.5f + 1.2f, 9.8f), stripe);
            // The highlight sits 0.5 left of and above the disc's centre on both buffers, so they
            // look lit from the same side; mirroring the second offset would break that.
            using var brass = Gfx.Shaded(Gfx.Radial(M - 11.5f, 11.5f, 2.6f, Gfx.Hex("#FFE9A0"), Gfx.Hex("#B8861F")));
            c.DrawCircle(M - 11, 12, 2.2f, brass);
            using var brass2 = Gfx.Shaded(Gfx.Radial(M + 10.5f, 11.5f, 2.6f, Gfx.Hex("#FFE9A0"), Gfx.Hex("#B8861F")));
            c.DrawCircle(M + 11, 12, 2.2f, brass2);
        }
    }

    private static void DrawCanopy(SKCanvas c, Palette p, Rng rng)
    {
        var roof = new SKRect(1.5f, 24f, 73.5f, 63f);
        using (Gfx.Shadow(c, 0, 0, 2.2f, Black.WithA(0.5f)))
        {
            if (p.IsDesert)
            {
                // Striped canvas awning with a scalloped lower hem.
                using var clip = Gfx.RoundRect(roof.Left, roof.Top, roof.Width, roof.Height, 3f);
                using (Gfx.Save(c))
                {
                    c.ClipPath(clip, SKClipOperation.Intersect, true);
                    var stripes = 9;
                    var sw = roof.Width / stripes;
                    for (var i = 0; i < stripes; i++)
                    {
                        var col = i % 2 == 0 ? p.RoofMain : p.RoofAccent;
                        using var paint = Gfx.Shaded(Gfx.Linear(0, roof.Top, 0, roof.Bottom,
                            new[] { col.Shade(0.15f), col, col.Shade(-0.22f) }, new[] { 0f, 0.55f, 1f }));
                        // The 72-wide roof gives stripes of 8. The extra 0.1 runs under the next
                        // stripe so no thin gap shows between their edges, and the clip cuts it
                        // off at the right side.
                        c.DrawRect(new SKRect(roof.Left + i * sw, roof.Top, roof.Left + (i + 1) * sw + 0.1f, roof.Bottom), paint);
                    }
                    // Canvas sag between the poles.
                    using var sag = Gfx.Stroke(Black.WithA(0.12f), 2.2f);
                    c.DrawLine(roof.Left, roof.MidY, roof.Right, roof.MidY, sag);
                }
                using var hem = Gfx.Fill(p.RoofAccent.Shade(-0.15f));
                // The scallops are centred under the stripes, at x 5.5, 13.5 and so on, only while
                // this 9 equals the stripe count. They hang to y 65.9, below the roof, so they are
                // drawn after the clip scope has closed.
                for (var i = 0; i < 9; i++)
                {
                    var x = roof.Left + (i + 0.5f) * roof.Width / 9f;
                    c.DrawCircle(x, roof.Bottom - 0.4f, 3.3f, hem);
                }
                using var rim = Gfx.Stroke(p.RoofAccent.Shade(-0.3f), 0.8f);
                c.DrawRoundRect(roof, 3f, 3f, rim);
            }
            else
            {
                // Palm-thatch roof on a timber frame.
                using var frame = Gfx.Fill(p.RoofAccent.Shade(-0.2f));
                c.DrawRoundRect(roof, 3.5f, 3.5f, frame);
                // Insetting the clip by 1 leaves the timber frame showing as a border round the
                // thatch.
                using var clip = Gfx.RoundRect(roof.Left + 1f, roof.Top + 1f, roof.Width - 2f, roof.Height - 2f, 3f);
                using (Gfx.Save(c))
                {
                    c.ClipPath(clip, SKClipOperation.Intersect, true);
                    using var baseFill = Gfx.Shaded(Gfx.Linear(0, roof.Top, 0, roof.Bottom,
                        p.RoofMain.Shade(0.15f), p.RoofMain.Shade(-0.12f)));
                    c.DrawRect(roof, baseFill);
                    using var straw = Gfx.Stroke(p.RoofAccent.WithA(0.6f), 0.5f, SKStrokeCap.Round);
                    using var strawLight = Gfx.Stroke(p.RoofMain.Shade(0.4f).WithA(0.8f), 0.45f, SKStrokeCap.Round);
                    // Rows of thatch bundles, each row overlapping the one above.
                    for (var y = roof.Top + 3f; y < roof.Bottom + 2; y += 5.5f)
                    {
                        using var rowShadow = Gfx.Stroke(p.RoofAccent.Shade(-0.1f).WithA(0.55f), 1.3f);
                        c.DrawLine(roof.Left, y + 2.2f, roof.Right, y + 2.2f, rowShadow);
                        for (var x = roof.Left; x < roof.Right; x += 1.1f)
                        {
                            // Three draws are taken per straw in a fixed order: length, shade,
                            // lean. Adding or reordering one changes the straws after it.
                            var len = rng.Range(3.2f, 5.2f);
                            var paint = rng.Chance(0.35f) ? strawLight : straw;
                            c.DrawLine(x, y - len + 2f, x + rng.Range(-0.5f, 0.5f), y + 2f, paint);
                        }
                    }
                    // A ridge beam across the middle.
                    using var ridge = Gfx.Shaded(Gfx.Linear(0, roof.MidY - 2.2f, 0, roof.MidY + 2.2f,
                        p.RoofAccent.Shade(0.25f), p.RoofAccent.Shade(-0.25f)));
                    c.DrawRect(new SKRect(roof.Left, roof.MidY - 2.2f, roof.Right, roof.MidY + 2.2f), ridge);
                }
                // A few leaves tucked into the thatch.
                using var leaf = Gfx.Fill(Gfx.Hex("#3F8F36"));
                using var leafDark = Gfx.Fill(Gfx.Hex("#2A6A28"));
                using var rib = Gfx.Stroke(Gfx.Hex("#1F4F1F"), 0.4f);
                foreach (var (x, y, a, l) in new[] { (6f, 27f, 35f, 10f), (69f, 60f, -150f, 11f), (70f, 27f, 140f, 9f) })
                {
                    using var path = Gfx.Leaf(x, y, a, l, 4.4f);
                    // Only the 140 degree leaf turns dark; 35 and -150 stay light. The three
                    // angles point inward from the roof's edge, as y grows downward here.
                    c.DrawPath(path, a > 100 ? leafDark : leaf);
                    var rad = Gfx.Rad(a);
                    c.DrawLine(x, y, x + MathF.Cos(rad) * l * 0.9f, y + MathF.Sin(rad) * l * 0.9f, rib);
                }
            }
        }
    }

    private static void DrawGoBadge(SKCanvas c)
    {
        const float cx = M, cy = 43.5f, r = 9f;
        using (Gfx.Shadow(c, 0, 0, 1.2f, Black.WithA(0.55f)))
        {
            using var ring = Gfx.Fill(SKColors.White);
            c.DrawCircle(cx, cy, r + 1.5f, ring);
            // With the highlight 3 up and 3 left, the far rim of the disc is 4.2 + 9 = 13.2 away,
            // so a gradient radius of 13.5 just about reaches the darkest green there.
            using var disc = Gfx.Shaded(Gfx.Radial(cx - 3, cy - 3, r * 1.5f, Gfx.Hex("#7BE07A"), Gfx.Hex("#1E9A3A"), Gfx.Hex("#13702A")));
            c.DrawCircle(cx, cy, r, disc);
            // Arrow pointing down: the way the train leaves.
            var arrow = new SKPath();
            arrow.MoveTo(cx - 2.2f, cy - 6f);
            arrow.LineTo(cx + 2.2f, cy - 6f);
            arrow.LineTo(cx + 2.2f, cy - 0.5f);
            arrow.LineTo(cx + 5.5f, cy - 0.5f);
            arrow.LineTo(cx, cy + 6.2f);
            arrow.LineTo(cx - 5.5f, cy - 0.5f);
            arrow.LineTo(cx - 2.2f, cy - 0.5f);
            arrow.Close();
            using var white = Gfx.Fill(SKColors.White);
            using var join = Gfx.Stroke(SKColors.White, 1.1f);
            c.DrawPath(arrow, white);
            // Stroking the filled outline in the same white thickens the arrow by 0.55 on each
            // side.
            c.DrawPath(arrow, join);
            arrow.Dispose();
            using var gloss = Gfx.Shaded(Gfx.Linear(0, cy - r, 0, cy, SKColors.White.WithA(0.45f), SKColors.White.WithA(0f)));
            c.DrawOval(cx, cy - r * 0.45f, r * 0.72f, r * 0.42f, gloss);
        }
    }
}
