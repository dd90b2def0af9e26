/*
 * Paints railway track from a list of centre-line segments, either as a finished tile or as a
 * white outline. DrawTrack works from the ground up: bed, sleepers, an optional deck, then rails,
 * with overlay patches slipped in before the sleepers or after the deck depending on the palette.
 * One Rng, seeded from the caller's number, is handed to the steps that need variation. Geometry
 * comes from TrackSeg: Offset gives the paths to stroke, At the point and direction for a single
 * sleeper or patch. DrawHint uses the same sleeper stations and rail offsets, so its outline
 * matches the tile.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Draws track pieces: a ballast bed (transparent around it, so the board background shows),
/// sleepers, tie plates and two rails. The gauge, bed width and sleeper pitch are the same for
/// every piece, and all shading is symmetric across the track, so pieces turned by any multiple
/// of 90 degrees still meet their neighbours seamlessly.
/// </summary>
public static class TrackDrawer
{
    /// <summary>Distance between the rail centre lines, logical pixels.</summary>
    public const float Gauge = 22f;
    public const float BedWidth = 34f;
    /// <summary>
    /// The bed is 34 wide, so 2 units of ballast show beyond each sleeper end.
    /// </summary>
    public const float SleeperLength = 30f;
    public const float SleeperWidth = 5f;
    /// <summary>Eight sleepers per straight cell, half a pitch from each edge.</summary>
    public const float SleeperPitch = TrackSeg.Cell / 8f;

    private static readonly SKColor Black = SKColors.Black;

    /// <summary>Draws a full track tile (bed, sleepers, rails). <paramref name="crossing"/> adds the crossing deck.</summary>
    public static void DrawTrack(SKCanvas c, Palette p, IReadOnlyList<TrackSeg> segs, int seed, bool crossing = false)
    {
        // The details depend on the order of draws as well as on the seed, so adding or moving a
        // draw inside a step changes what that step draws after it.
        var rng = new Rng((ulong)seed);
        DrawBed(c, p, segs, rng);
        // These patches go down before the sleepers, which then cover part of them.
        if (!p.IsDesert) DrawBedOverlay(c, p, segs, rng, 38, 0.55f);
        DrawSleepers(c, p, segs, rng, crossing);
        if (crossing) DrawDeck(c, p, rng);
        // Here the patches come after the timber, so they lie on sleepers and deck, but still
        // before the rails, which stay bare.
        if (p.IsDesert) DrawBedOverlay(c, p, segs, rng, 26, 0.5f);
        DrawRails(c, p, segs);
    }

    /// <summary>The union of the bed strips of all segments.</summary>
    public static SKPath BedOutline(IReadOnlyList<TrackSeg> segs)
    {
        // Taking the fill path of a 34-wide stroke turns a centre line into a closed strip,
        // overruns included. The caller owns the returned path and must dispose it; with no
        // segments it is empty.
        using var stroke = Gfx.Stroke(SKColors.White, BedWidth);
        var union = new SKPath();
        foreach (var seg in segs)
        {
            using var centre = seg.Offset(0);
            using var strip = stroke.GetFillPath(centre);
            // The old union can be released only after Op has read it. merged is disposed at the
            // end of the pass, so the running union has to be a copy.
            using var merged = union.Op(strip, SKPathOp.Union);
            union.Dispose();
            union = new SKPath(merged);
        }
        return union;
    }

    private static void DrawBed(SKCanvas c, Palette p, IReadOnlyList<TrackSeg> segs, Rng rng)
    {
        using (Gfx.Shadow(c, 0, 0, 1.7f, Black.WithA(0.42f)))
        {
            // Each narrower stroke leaves a rim of the one before: on either side 1.2 units of the
            // edge colour, then 1.3 of the mix.
            var steps = new (float width, SKColor color)[]
            {
                (BedWidth, p.BallastEdge),
                (BedWidth - 2.4f, Gfx.Mix(p.BallastEdge, p.BallastBase, 0.55f)),
                (BedWidth - 5f, p.BallastBase),
            };
            // Colours form the outer loop and segments the inner one. The other way round, the
            // dark rim of a second segment would cut across the finished bed of the first where
            // they overlap.
            foreach (var (width, color) in steps)
            {
                using var paint = Gfx.Stroke(color, width);
                foreach (var seg in segs)
                {
                    using var path = seg.Offset(0);
                    c.DrawPath(path, paint);
                }
            }
        }

        // Loose stones, clipped to the bed.
        using var bed = BedOutline(segs);
        using (Gfx.Save(c))
        {
            c.ClipPath(bed, SKClipOperation.Intersect, true);
            var bounds = bed.Bounds;
            // Crops the overruns, where stones would fall outside the picture. The margin of 2
            // keeps stones centred just beyond the cell, since a radius of up to 1.8 can still
            // reach in.
            bounds.Intersect(new SKRect(-2, -2, TrackSeg.Cell + 2, TrackSeg.Cell + 2));
            // The count follows the bounding box and misses are dropped below, so the bed gets
            // about one stone per 2.1 square units whatever its shape. A straight gives 34 x 79 /
            // 2.1, or 1279 tries.
            var count = (int)(bounds.Width * bounds.Height / 2.1f);
            using var under = Gfx.Fill(Black.WithA(0.35f));
            using var stone = Gfx.Fill(SKColors.White);
            using var shine = Gfx.Fill(SKColors.White.WithA(0.45f));
            for (var i = 0; i < count; i++)
            {
                var x = rng.Range(bounds.Left, bounds.Right);
                var y = rng.Range(bounds.Top, bounds.Bottom);
                var rx = rng.Range(0.7f, 1.8f);
                var ry = rx * rng.Range(0.6f, 0.95f);
                var rot = rng.Range(0, 180);
                var col = rng.Pick(p.BallastStones);
                // Testing after the draws means a rejected stone uses up as many random values as
                // an accepted one.
                if (!bed.Contains(x, y)) continue;
                using (Gfx.Save(c))
                {
                    c.Translate(x, y);
                    c.RotateDegrees(rot);
                    // The offset is made in the rotated frame, so the dark rim falls on a
                    // different side from stone to stone and gives no common light direction.
                    c.DrawOval(0.25f, 0.3f, rx, ry, under);
                    stone.Color = col;
                    c.DrawOval(0, 0, rx, ry, stone);
                    c.DrawOval(-rx * 0.3f, -ry * 0.35f, rx * 0.35f, ry * 0.3f, shine);
                }
            }
        }
    }

    /// <summary>Moss (jungle) or drifted sand (desert) patches along the bed edges.</summary>
    private static void DrawBedOverlay(SKCanvas c, Palette p, IReadOnlyList<TrackSeg> segs, Rng rng, int perSeg, float alpha)
    {
        using var bed = BedOutline(segs);
        using var paint = Gfx.Fill(p.BallastOverlay);
        using (Gfx.Save(c))
        {
            c.ClipPath(bed, SKClipOperation.Intersect, true);
            foreach (var seg in segs)
            {
                var len = seg.Length;
                for (var i = 0; i < perSeg; i++)
                {
                    // Patch centres keep 3 units from both ends, so this range expects a segment
                    // longer than 6.
                    var s = rng.Range(3f, len - 3f);
                    var side = rng.Chance(0.5f) ? 1f : -1f;
                    var inset = rng.Range(-0.5f, p.IsDesert ? 5.5f : 4f);
                    var rx = rng.Range(1.2f, p.IsDesert ? 4.2f : 3.0f);
                    var ry = rng.Range(0.8f, 2.0f);
                    var a = rng.Range(alpha * 0.5f, alpha);
                    var shade = rng.Range(-0.15f, 0.15f);
                    seg.At(s, out var pos, out var tan);
                    var n = new SKPoint(-tan.Y, tan.X);
                    // The inset counts inward from the bed's edge at 17. At -0.5 the centre lies
                    // just outside and the clip trims the patch; sand can come in to 11.5, close
                    // to the rail line at 11, and moss to 13.
                    var d = BedWidth / 2f - inset;
                    var x = pos.X + n.X * d * side;
                    var y = pos.Y + n.Y * d * side;
                    paint.Color = p.BallastOverlay.Shade(shade).WithA(a);
                    using (Gfx.Save(c))
                    {
                        c.Translate(x, y);
                        // Local x is turned along the track, so rx is the patch's lengthwise
                        // radius.
                        c.RotateDegrees(MathF.Atan2(tan.Y, tan.X) * 180f / MathF.PI);
                        c.DrawOval(0, 0, rx, ry, paint);
                    }
                }
            }
        }
    }

    /// <summary>Sleeper positions: a whole number of pitches per segment, half a pitch from each end.</summary>
    public static IEnumerable<(SKPoint pos, SKPoint tan, float s, float len)> SleeperStations(TrackSeg seg)
    {
        var len = seg.Length;
        // A 75-unit straight gives 8 stations 9.375 apart. The quarter turn is 58.9 long, or 6.28
        // pitches, so it gets 6 spaced 9.82. Across a joint two half pitches add up to about a
        // normal gap. The minimum of one keeps the division below valid.
        var n = Math.Max(1, (int)MathF.Round(len / SleeperPitch));
        var pitch = len / n;
        for (var k = 0; k < n; k++)
        {
            var s = (k + 0.5f) * pitch;
            seg.At(s, out var pos, out var tan);
            yield return (pos, tan, s, len);
        }
    }

    /// <summary>On a crossing the sleepers of the middle square give way to the deck.</summary>
    private static bool SkipForCrossing(float s, float len) => MathF.Abs(s - len / 2f) < 18f;

    /// <summary>
    /// Turns local +y onto the tangent, leaving local x across the track. A downward tangent (0, 1)
    /// gives 0 degrees, a rightward one (1, 0) gives -90.
    /// </summary>
    private static float AngleOf(SKPoint tan) => MathF.Atan2(-tan.X, tan.Y) * 180f / MathF.PI;

    private static void DrawSleepers(SKCanvas c, Palette p, IReadOnlyList<TrackSeg> segs, Rng rng, bool crossing)
    {
        using var body = new SKPaint { IsAntialias = true };
        using var grain = Gfx.Stroke(p.SleeperGrain.WithA(0.55f), 0.35f, SKStrokeCap.Round);
        using var plate = Gfx.Fill(p.TiePlate);
        using var bolt = Gfx.Fill(p.TiePlate.Shade(0.45f));
        const float hl = SleeperLength / 2f, hw = SleeperWidth / 2f;
        using (Gfx.Shadow(c, 0, 0, 0.8f, Black.WithA(0.6f)))
        {
            foreach (var seg in segs)
            {
                foreach (var (pos, tan, s, len) in SleeperStations(seg))
                {
                    // On a straight the stations lie 4.7, 14.1, 23.4 and 32.8 from the middle on
                    // both sides, so the inner four of eight are skipped.
                    if (crossing && SkipForCrossing(s, len)) continue;
                    var tone = rng.Range(-0.07f, 0.07f);
                    var baseCol = p.Sleeper.Shade(tone);
                    using (Gfx.Save(c))
                    {
                        c.Translate(pos.X, pos.Y);
                        c.RotateDegrees(AngleOf(tan));
                        // The gradient runs along the track in the sleeper's own frame, so the
                        // shade does not differ between its two ends.
                        using var shader = Gfx.Linear(0, -hw, 0, hw,
                            new[] { Gfx.Mix(baseCol, p.SleeperLight, 0.55f), baseCol, baseCol.Shade(-0.25f) },
                            new[] { 0f, 0.45f, 1f });
                        body.Shader = shader;
                        c.DrawRoundRect(new SKRect(-hl, -hw, hl, hw), 0.9f, 0.9f, body);
                        // The paint outlives this shader, which is disposed at the end of the
                        // block, so the reference is dropped first.
                        body.Shader = null;
                        for (var g = 0; g < 3; g++)
                        {
                            var gy = rng.Range(-hw + 0.9f, hw - 0.9f);
                            // Both ends fall within the outer 8 units of the sleeper, so a grain
                            // line is at least 14 long and stops 0.8 or more short of the wood's
                            // end.
                            var x0 = rng.Range(-hl + 0.8f, -hl + 8f);
                            var x1 = rng.Range(hl - 8f, hl - 0.8f);
                            c.DrawLine(x0, gy, x1, gy + rng.Range(-0.3f, 0.3f), grain);
                        }
                        // An end check at one end, for character.
                        var ex = rng.Chance(0.5f) ? -hl + 0.4f : hl - 0.4f;
                        var ey = rng.Range(-1f, 1f);
                        // The sign of -ex points from the chosen end towards the middle, so the
                        // crack runs inward.
                        c.DrawLine(ex, ey, ex + MathF.Sign(-ex) * rng.Range(1.5f, 3.5f), ey + rng.Range(-0.4f, 0.4f), grain);
                        foreach (var rx in new[] { -Gauge / 2f, Gauge / 2f })
                        {
                            // Plates are 4.6 wide. The rails, drawn later, cover the middle 3.3
                            // and leave 0.65 showing on each side.
                            c.DrawRoundRect(new SKRect(rx - 2.3f, -hw - 0.5f, rx + 2.3f, hw + 0.5f), 0.5f, 0.5f, plate);
                            c.DrawCircle(rx - 1.45f, -hw + 0.5f, 0.42f, bolt);
                            c.DrawCircle(rx + 1.45f, hw - 0.5f, 0.42f, bolt);
                        }
                    }
                }
            }
        }
    }

    /// <summary>The timber deck in the middle of a crossing.</summary>
    private static void DrawDeck(SKCanvas c, Palette p, Rng rng)
    {
        // Half the deck's side has to agree with the 18 in SkipForCrossing. The nearest sleepers
        // left standing begin 20.9 from the middle, so a much larger deck would run into them.
        const float m = TrackSeg.Mid, h = 18f;
        using (Gfx.Shadow(c, 0, 0, 0.9f, Black.WithA(0.55f)))
        {
            using var frame = Gfx.Fill(p.DeckFrame);
            c.DrawRoundRect(new SKRect(m - h, m - h, m + h, m + h), 1.6f, 1.6f, frame);
            const int planks = 5;
            // The 33 units inside the 1.5 border give five planks of 6.6. Each is drawn 0.25 short
            // on both long edges, so 0.5 of frame colour shows as a joint.
            var inner = 2 * h - 3f;
            var pw = inner / planks;
            using var plank = new SKPaint { IsAntialias = true };
            using var grain = Gfx.Stroke(p.SleeperGrain.WithA(0.45f), 0.3f, SKStrokeCap.Round);
            for (var i = 0; i < planks; i++)
            {
                var y0 = m - h + 1.5f + i * pw;
                var col = p.DeckPlank.Shade(rng.Range(-0.08f, 0.08f));
                using var shader = Gfx.Linear(0, y0, 0, y0 + pw,
                    new[] { col.Shade(0.18f), col, col.Shade(-0.2f) }, new[] { 0f, 0.5f, 1f });
                plank.Shader = shader;
                c.DrawRoundRect(new SKRect(m - h + 1.5f, y0 + 0.25f, m + h - 1.5f, y0 + pw - 0.25f), 0.6f, 0.6f, plank);
                plank.Shader = null;
                for (var g = 0; g < 2; g++)
                {
                    var gy = y0 + rng.Range(1.2f, pw - 1.2f);
                    c.DrawLine(m - h + rng.Range(2.5f, 8f), gy, m + h - rng.Range(2.5f, 8f), gy, grain);
                }
            }
            // Corner bolts.
            using var bolt = Gfx.Fill(p.TiePlate.Shade(0.4f));
            foreach (var (bx, by) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                c.DrawCircle(m + bx * (h - 2.6f), m + by * (h - 2.6f), 0.7f, bolt);
        }
    }

    private static void DrawRails(SKCanvas c, Palette p, IReadOnlyList<TrackSeg> segs)
    {
        var layers = new (float width, SKColor color)[]
        {
            (3.3f, p.RailDark),
            (2.4f, p.RailBody),
            (0.95f, p.RailTop),
        };
        using (Gfx.Shadow(c, 0, 0, 0.75f, Black.WithA(0.65f)))
        {
            // Finishing one colour on all segments before the next lets crossing rails merge.
            // Otherwise the dark edge of one would cut through the bright top of another.
            foreach (var (width, color) in layers)
            {
                using var paint = Gfx.Stroke(color, width);
                foreach (var seg in segs)
                {
                    foreach (var off in new[] { -Gauge / 2f, Gauge / 2f })
                    {
                        using var path = seg.Offset(off);
                        c.DrawPath(path, paint);
                    }
                }
            }
        }
    }

    /// <summary>White semi-transparent outline of a piece: the blinking hint of a hidden under tile.</summary>
    public static void DrawHint(SKCanvas c, IReadOnlyList<TrackSeg> segs, bool crossing = false)
    {
        var glow = SKImageFilter.CreateDropShadow(0, 0, 0.9f, 0.9f, Black.WithA(0.55f));
        // The strokes are opaque white and the 0.62 is given once to the scope around them. With
        // the alpha in each paint, lines would show brighter where they overlap.
        using (Gfx.Opacity(c, 0.62f, glow))
        {
            using var outline = Gfx.Stroke(SKColors.White, 1.15f);
            // The outline's stroke is centred on its rectangle, so the half sizes are reduced to
            // 14 and 2.1 to stay close to the real sleeper's 15 and 2.5.
            const float hl = SleeperLength / 2f - 1f, hw = SleeperWidth / 2f - 0.4f;
            foreach (var seg in segs)
            {
                foreach (var (pos, tan, s, len) in SleeperStations(seg))
                {
                    if (crossing && SkipForCrossing(s, len)) continue;
                    using (Gfx.Save(c))
                    {
                        c.Translate(pos.X, pos.Y);
                        c.RotateDegrees(AngleOf(tan));
                        c.DrawRoundRect(new SKRect(-hl, -hw, hl, hw), 0.8f, 0.8f, outline);
                    }
                }
            }
            if (crossing)
            {
                // With half the stroke added, 17 reaches 17.6, just inside the real deck's 18.
                const float m = TrackSeg.Mid, h = 17f;
                c.DrawRoundRect(new SKRect(m - h, m - h, m + h, m + h), 1.6f, 1.6f, outline);
            }
            using var rail = Gfx.Stroke(SKColors.White, 2.5f);
            foreach (var seg in segs)
            {
                foreach (var off in new[] { -Gauge / 2f, Gauge / 2f })
                {
                    using var path = seg.Offset(off);
                    c.DrawPath(path, rail);
                }
            }
        }
    }
}
