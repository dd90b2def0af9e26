/*
 * Paints one house onto a canvas with hard-coded coordinates laid out around x = 37.5, so the
 * caller places and scales it through the canvas transform. Draw seeds a random generator and
 * hands it to the jungle or the desert routine, which share DrawPath and otherwise use their own
 * helpers. Both work back to front: footpath first, then the building, then the plants beside the
 * door, because later shapes cover earlier ones. The generator is passed along by reference to
 * whatever needs variation, so the order and number of random draws are part of the picture:
 * adding one shifts every later one.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Houses, facing down at angle 0: the front with the door is toward the bottom edge (the
/// delivery cell is the cell below), seen from above with a slight tilt so the front wall
/// shows under the roof. Jungle: timber bungalow with a coloured tin roof among big leaves.
/// Desert: adobe house with a coloured dome, awning and door.
/// </summary>
public static class HouseDrawer
{
    /// <summary>
    /// Has to stay a compile-time constant, because DrawDome builds its own const centre from it.
    /// </summary>
    private const float M = TrackSeg.Mid;
    private static readonly SKColor Black = SKColors.Black;

    /// <summary>
    /// The generator is created per call, so no random state carries over from one house to the
    /// next. In an unchecked context a negative seed sign-extends, so -1 becomes the largest ulong
    /// instead of failing.
    /// </summary>
    public static void Draw(SKCanvas c, Palette p, SKColor colour, int seed)
    {
        var rng = new Rng((ulong)seed);
        if (p.IsDesert) DrawAdobe(c, p, colour, rng);
        else DrawBungalow(c, p, colour, rng);
    }

    // ---------------------------------------------------------------- jungle

    private static void DrawBungalow(SKCanvas c, Palette p, SKColor colour, Rng rng)
    {
        // Broad leaves behind the house, at the back corners.
        using (Gfx.Shadow(c, 0, 0, 1.4f, Black.WithA(0.45f)))
        {
            // Each leaf takes two random draws, first an angle jitter of up to 6 degrees and then
            // one of these three greens. The table below mirrors itself about x = 37.5: x = 16 at
            // 215 degrees pairs with x = 59 at -35 degrees. The second size follows the first, so
            // a 17 unit leaf gets 7.14.
            var greens = new[] { p.Foliage, p.Foliage.Shade(-0.15f), p.FoliageDark.Shade(0.15f) };
            foreach (var (x, y, a, l) in new[]
                     {
                         (16f, 16f, 215f, 17f), (13f, 24f, 180f, 13f), (20f, 12f, 250f, 12f),
                         (59f, 16f, -35f, 17f), (62f, 24f, 0f, 13f), (55f, 12f, -70f, 12f),
                     })
                Foliage.BigLeaf(c, x, y, a + rng.Range(-6, 6), l, l * 0.42f, rng.Pick(greens));
        }

        // Goes down before the house so that the porch deck, which ends at y = 66, covers the
        // upper part of the path.
        DrawPath(c, p);

        // Deck, wall, windows, door and roof share this one shadow scope; the bushes get their own
        // afterwards, so they land in front of the house.
        using (Gfx.Shadow(c, 0, 0, 2.2f, Black.WithA(0.5f)))
        {
            // Stilts/porch deck.
            using var deck = Gfx.Shaded(Gfx.Linear(0, 58, 0, 66, p.WallShade.Shade(0.1f), p.WallShade.Shade(-0.25f)));
            // The deck starts at y = 57 while the wall runs down to 59, so the wall drawn next
            // overlaps it by 2 units and no gap opens between them.
            c.DrawRoundRect(new SKRect(12, 57, 63, 66), 1.5f, 1.5f, deck);
            using var deckLine = Gfx.Stroke(p.WallShade.Shade(-0.45f).WithA(0.7f), 0.4f);
            // Twelve board joints, from x = 15 to about 61.2, which keeps them inside the deck's
            // 12 to 63.
            for (var x = 15f; x < 62; x += 4.2f) c.DrawLine(x, 58, x, 65.5f, deckLine);

            // Front wall of vertical planks.
            var wall = new SKRect(15, 38, 60, 59);
            using var wallFill = Gfx.Shaded(Gfx.Linear(0, wall.Top, 0, wall.Bottom, p.Wall.Shade(0.1f), p.Wall.Shade(-0.12f)));
            // The wall's top at y = 38 lies 3 units above the roof's lower edge at 41. The roof is
            // drawn later and hides that strip, so the wall must keep reaching under it.
            c.DrawRect(wall, wallFill);
            using var plank = Gfx.Stroke(p.WallShade.WithA(0.8f), 0.45f);
            for (var x = wall.Left + 2.5f; x < wall.Right; x += 2.8f) c.DrawLine(x, wall.Top, x, wall.Bottom, plank);

            // Windows with shutters in the house colour.
            foreach (var wx in new[] { 18.5f, 46.5f })
            {
                // Shutters stick out 2.2 units on both sides, so the left window occupies 16.3 to
                // 30.7 and the door frame begins at 31.4. Widening a window or a shutter by more
                // than 0.7 makes them collide.
                var win = new SKRect(wx, 44, wx + 10, 53);
                using var shutter = Gfx.Fill(colour.Shade(-0.15f));
                c.DrawRect(new SKRect(win.Left - 2.2f, win.Top, win.Left, win.Bottom), shutter);
                c.DrawRect(new SKRect(win.Right, win.Top, win.Right + 2.2f, win.Bottom), shutter);
                using var frame = Gfx.Fill(p.Trim);
                // The full rectangle is painted in trim and the glass then covers all but a 1 unit
                // border, which is what remains as the frame. The bars come last to lie over the
                // glass.
                c.DrawRect(win, frame);
                using var glass = Gfx.Shaded(Gfx.Linear(win.Left, win.Top, win.Right, win.Bottom, Gfx.Hex("#FFE7A8"), Gfx.Hex("#E0A040")));
                c.DrawRect(new SKRect(win.Left + 1, win.Top + 1, win.Right - 1, win.Bottom - 1), glass);
                using var bar = Gfx.Stroke(p.Trim, 0.8f);
                c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, bar);
                c.DrawLine(win.Left, win.MidY, win.Right, win.MidY, bar);
            }

            // Door in the house colour.
            var door = new SKRect(32.5f, 44, 42.5f, 59);
            using var doorFrame = Gfx.Fill(p.Trim);
            // Painted before the door and 1.1 units larger at the left, top and right only, so a
            // rim shows there while the bottom stays level with the door and the wall at y = 59.
            c.DrawRoundRect(new SKRect(door.Left - 1.1f, door.Top - 1.1f, door.Right + 1.1f, door.Bottom), 5.5f, 5.5f, doorFrame);
            using var doorFill = Gfx.Shaded(Gfx.Linear(door.Left, 0, door.Right, 0, colour.Shade(0.1f), colour.Shade(-0.25f)));
            // A radius of 5 is half the door's width of 10, which makes the top a full half
            // circle. Changing the width means changing the radius too.
            c.DrawRoundRect(door, 5f, 5f, doorFill);
            using var doorLine = Gfx.Stroke(colour.Shade(-0.45f), 0.45f);
            c.DrawLine(door.MidX, door.Top + 1.5f, door.MidX, door.Bottom, doorLine);
            using var knob = Gfx.Fill(Gfx.Hex("#F4D36B"));
            c.DrawCircle(door.MidX + 2.6f, door.MidY + 2, 0.8f, knob);

            // Last in this scope, so that the front slope overlaps the top of the wall.
            DrawTinRoof(c, colour);
        }

        // A potted bush by the door.
        using (Gfx.Shadow(c, 0, 0, 1f, Black.WithA(0.45f)))
        {
            // Both bushes draw from the same generator. One bush uses 25 values (7 clumps of 3, 2
            // flowers of 2), so changing those counts also changes how the second bush looks.
            DrawBush(c, p, 11.5f, 62.5f, 4.2f, rng);
            DrawBush(c, p, 64, 62, 3.8f, rng);
        }
    }

    /// <summary>
    /// Builds the roof from two trapezoids that share the edge from x = 6 to 69 at y = 18. The ribs
    /// are clipped to each slope, then the ridge, eave and outlines cover the joins.
    /// </summary>
    private static void DrawTinRoof(SKCanvas c, SKColor colour)
    {
        // Back slope (foreshortened, in the light), ridge, front slope down to the eave.
        var back = new SKPath();
        back.MoveTo(13, 5); back.LineTo(62, 5); back.LineTo(69, 18); back.LineTo(6, 18); back.Close();
        using var backFill = Gfx.Shaded(Gfx.Linear(0, 5, 0, 18, colour.Shade(0.35f), colour.Shade(0.12f)));
        c.DrawPath(back, backFill);

        var front = new SKPath();
        front.MoveTo(6, 18); front.LineTo(69, 18); front.LineTo(71, 41); front.LineTo(4, 41); front.Close();
        using var frontFill = Gfx.Shaded(Gfx.Linear(0, 18, 0, 41, colour.Shade(0.05f), colour.Shade(-0.28f)));
        c.DrawPath(front, frontFill);

        // Corrugations: vertical ribs with a light and a dark side.
        using (Gfx.Save(c))
        {
            // The first rib starts at x = 5.5, outside the slope's corner at 6, so the ribs need
            // this clip. The surrounding scope lifts it again before the ridge and outlines are
            // drawn.
            c.ClipPath(front, SKClipOperation.Intersect, true);
            using var ribDark = Gfx.Stroke(colour.Shade(-0.4f).WithA(0.55f), 0.6f);
            using var ribLight = Gfx.Stroke(colour.Shade(0.45f).WithA(0.55f), 0.45f);
            for (var x = 5.5f; x < 71; x += 3.1f)
            {
                // t runs from about -1 at the left end to 1 at the right, so ribs fan out towards
                // the eave like the slope's sides, which spread by 2 units. At x = 5.5, t is -0.97
                // and the rib ends near 3.56; in the middle it stays vertical.
                var t = (x - 37.5f) / 33f;
                c.DrawLine(x, 18, x + t * 2f, 41, ribDark);
                c.DrawLine(x + 0.9f, 18, x + 0.9f + t * 2f, 41, ribLight);
            }
        }
        using (Gfx.Save(c))
        {
            c.ClipPath(back, SKClipOperation.Intersect, true);
            using var ribDark = Gfx.Stroke(colour.Shade(-0.2f).WithA(0.5f), 0.5f);
            for (var x = 7f; x < 70; x += 3.1f)
            {
                // Here the fan narrows towards the top: at x = 7 the upper end moves to about 8.5.
                // The slope's side leans much further, from 6 to 13, so the clip cuts off the
                // parts of the outer ribs that pass it.
                var t = (x - 37.5f) / 33f;
                c.DrawLine(x - t * 1.6f, 5, x, 18, ribDark);
            }
        }
        using var ridge = Gfx.Shaded(Gfx.Linear(0, 16.5f, 0, 20f, colour.Shade(0.5f), colour.Shade(-0.35f)));
        // Covers y = 16.3 to 19.8 and so hides the seam at 18 and the rib ends that meet there.
        c.DrawRoundRect(new SKRect(5, 16.3f, 70, 19.8f), 1.2f, 1.2f, ridge);
        using var eave = Gfx.Stroke(colour.Shade(-0.5f), 1.1f);
        c.DrawLine(4.3f, 40.6f, 70.7f, 40.6f, eave);
        using var outline = Gfx.Stroke(colour.Shade(-0.55f).WithA(0.8f), 0.6f);
        c.DrawPath(back, outline);
        c.DrawPath(front, outline);
        // The paths serve as fill, clip and outline, so they can only be released after the last
        // outline.
        back.Dispose();
        front.Dispose();
    }

    /// <summary>
    /// Lays random lit clumps over a dark disc, which fills the gaps between them. A clump may sit
    /// 0.6 r from the centre with a radius of 0.6 r, so the bush can reach 1.2 r; for r = 4.2 that
    /// is 5.04 units.
    /// </summary>
    private static void DrawBush(SKCanvas c, Palette p, float x, float y, float r, Rng rng)
    {
        using var dark = Gfx.Fill(p.FoliageDark);
        c.DrawCircle(x, y, r, dark);
        for (var i = 0; i < 7; i++)
        {
            var a = rng.Range(0, MathF.PI * 2);
            var d = rng.Range(0, r * 0.6f);
            var rr = rng.Range(r * 0.35f, r * 0.6f);
            // The gradient's centre is moved up and left by 0.3 of the clump's radius, which
            // lights the clump from the upper left.
            using var leaf = Gfx.Shaded(Gfx.Radial(x + MathF.Cos(a) * d - rr * 0.3f, y + MathF.Sin(a) * d - rr * 0.3f, rr * 1.4f,
                p.Foliage.Shade(0.3f), p.Foliage, p.FoliageDark));
            c.DrawCircle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, rr, leaf);
        }
        // Flowers.
        using var bloom = Gfx.Fill(Gfx.Hex("#FF8FB1"));
        using var heart = Gfx.Fill(Gfx.Hex("#FFE066"));
        for (var i = 0; i < 2; i++)
        {
            var fx = x + rng.Range(-r * 0.5f, r * 0.5f);
            var fy = y + rng.Range(-r * 0.5f, r * 0.5f);
            // Petals and centre share one random point, so the smaller centre has to come second
            // to stay visible.
            c.DrawCircle(fx, fy, 0.9f, bloom);
            c.DrawCircle(fx, fy, 0.35f, heart);
        }
    }

    /// <summary>A short footpath from the door to the bottom edge, toward the delivery cell.</summary>
    private static void DrawPath(SKCanvas c, Palette p)
    {
        var col = p.IsDesert ? Gfx.Hex("#C9A06A") : Gfx.Hex("#B49A72");
        // The alpha falls from 0.95 at y = 60 to 0 at y = 75, where the shape ends, so the path
        // fades out instead of stopping at a hard edge. Move both 75s together.
        using var path = Gfx.Shaded(Gfx.Linear(0, 60, 0, 75, col.WithA(0.95f), col.WithA(0f)));
        var shape = new SKPath();
        shape.MoveTo(31, 58); shape.LineTo(44, 58); shape.LineTo(46, 75); shape.LineTo(29, 75); shape.Close();
        c.DrawPath(shape, path);
        shape.Dispose();
        using var stone = Gfx.Fill(col.Shade(-0.18f).WithA(0.7f));
        c.DrawOval(35, 67, 2.2f, 1.3f, stone);
        c.DrawOval(40.5f, 70.5f, 2f, 1.2f, stone);
    }

    // ---------------------------------------------------------------- desert

    private static void DrawAdobe(SKCanvas c, Palette p, SKColor colour, Rng rng)
    {
        DrawPath(c, p);

        using (Gfx.Shadow(c, 0, 0, 2.2f, Black.WithA(0.5f)))
        {
            // Flat roof with a parapet.
            var roof = new SKRect(8, 6, 67, 44);
            using var parapet = Gfx.Shaded(Gfx.Linear(0, roof.Top, 0, roof.Bottom, p.Wall.Shade(0.25f), p.Wall.Shade(0.05f)));
            c.DrawRoundRect(roof, 4.5f, 4.5f, parapet);
            using var roofEdge = Gfx.Stroke(p.WallShade.Shade(-0.3f), 0.7f);
            c.DrawRoundRect(roof, 4.5f, 4.5f, roofEdge);
            // The 3 unit inset leaves a ring of the first fill visible around the deck, and that
            // ring is the parapet.
            var inner = new SKRect(roof.Left + 3, roof.Top + 3, roof.Right - 3, roof.Bottom - 3);
            using var deck = Gfx.Shaded(Gfx.Linear(0, inner.Top, 0, inner.Bottom, p.Wall.Shade(-0.06f), p.Wall.Shade(-0.14f)));
            c.DrawRoundRect(inner, 2.5f, 2.5f, deck);
            using var lip = Gfx.Stroke(p.WallShade.WithA(0.6f), 0.6f);
            c.DrawRoundRect(inner, 2.5f, 2.5f, lip);
            // Sun cracks and patches in the roof plaster.
            using var crack = Gfx.Stroke(p.WallShade.Shade(-0.2f).WithA(0.45f), 0.35f, SKStrokeCap.Round);
            for (var i = 0; i < 6; i++)
            {
                // The start point keeps 3 units from the deck's edges, which equals the longest
                // offset a crack can take sideways or down, so its far end stays on the deck as
                // well.
                var x = rng.Range(inner.Left + 3, inner.Right - 3);
                var y = rng.Range(inner.Top + 3, inner.Bottom - 3);
                // Skips cracks that would start around the dome, so fewer than six may appear. A
                // skipped crack uses two random values instead of four, which shifts what the
                // later ones get.
                if (MathF.Abs(x - M) < 16 && MathF.Abs(y - 24.5f) < 16) continue;
                c.DrawLine(x, y, x + rng.Range(-3, 3), y + rng.Range(1, 3), crack);
            }
            // Clay water jars in one back corner, a folded rug in the other.
            foreach (var (jx, jy, jr) in new[] { (15.5f, 13.5f, 3.1f), (20.5f, 12.5f, 2.3f) })
            {
                using var jar = Gfx.Shaded(Gfx.Radial(jx - jr * 0.35f, jy - jr * 0.35f, jr * 1.5f, Gfx.Hex("#E59A66"), Gfx.Hex("#A4532E")));
                c.DrawCircle(jx, jy, jr, jar);
                using var mouth = Gfx.Fill(Gfx.Hex("#4A2A18"));
                c.DrawCircle(jx, jy, jr * 0.4f, mouth);
            }
            using (Gfx.Save(c))
            {
                // The pivot is almost the rug's middle (57.25, 14.25), so it turns nearly in
                // place. The save scope undoes the rotation; without it the wall and all that
                // follows would be tilted.
                c.RotateDegrees(-8, 57, 14);
                var rug = new SKRect(52.5f, 10.5f, 62f, 18f);
                using var rugFill = Gfx.Fill(colour.Shade(-0.1f));
                c.DrawRoundRect(rug, 0.8f, 0.8f, rugFill);
                using var rugStripe = Gfx.Stroke(p.Trim, 0.8f);
                c.DrawLine(rug.Left + 0.5f, rug.MidY - 1.6f, rug.Right - 0.5f, rug.MidY - 1.6f, rugStripe);
                c.DrawLine(rug.Left + 0.5f, rug.MidY + 1.6f, rug.Right - 0.5f, rug.MidY + 1.6f, rugStripe);
            }

            // Front wall below the roof edge, with viga beam ends.
            var wall = new SKRect(9, 44, 66, 60);
            using var wallFill = Gfx.Shaded(Gfx.Linear(0, wall.Top, 0, wall.Bottom, p.WallShade.Shade(0.05f), p.WallShade.Shade(-0.12f)));
            c.DrawRoundRect(wall, 2.5f, 2.5f, wallFill);
            using var wallEdge = Gfx.Stroke(p.WallShade.Shade(-0.35f), 0.7f);
            c.DrawRoundRect(wall, 2.5f, 2.5f, wallEdge);
            using var viga = Gfx.Fill(Gfx.Hex("#6B4A2E"));
            using var vigaEnd = Gfx.Fill(Gfx.Hex("#9A7048"));
            for (var x = 13f; x < 64; x += 7.2f)
            {
                // The steps give x = 13, 20.2, 27.4, 34.6, 41.8, 49, 56.2 and 63.4. The middle
                // three are left out because the awning, from 26.5 to 48.5, hangs there.
                if (x > 27 && x < 48) continue;
                c.DrawRoundRect(new SKRect(x - 1.3f, 44.2f, x + 1.3f, 47.4f), 0.8f, 0.8f, viga);
                c.DrawCircle(x, 45.6f, 0.8f, vigaEnd);
            }
            // Adobe texture.
            using var speck = Gfx.Fill(p.WallShade.Shade(-0.25f).WithA(0.35f));
            // Each speck takes x, y and radius from the generator in that order. They come before
            // the windows and door, which cover the specks beneath them.
            for (var i = 0; i < 40; i++)
                c.DrawCircle(rng.Range(wall.Left + 1, wall.Right - 1), rng.Range(wall.Top + 3, wall.Bottom - 1), rng.Range(0.2f, 0.5f), speck);

            // Small arched windows with coloured frames.
            foreach (var wx in new[] { 15.5f, 51.5f })
            {
                var win = new SKRect(wx, 49, wx + 8, 56);
                using var frame = Gfx.Fill(colour.Shade(-0.05f));
                // One unit larger at the sides and top but only 0.6 below, so the coloured rim is
                // thinner at the sill. The glass drawn over it leaves just this rim.
                c.DrawRoundRect(new SKRect(win.Left - 1, win.Top - 1, win.Right + 1, win.Bottom + 0.6f), 4f, 3f, frame);
                using var glass = Gfx.Shaded(Gfx.Linear(0, win.Top, 0, win.Bottom, Gfx.Hex("#3A2A22"), Gfx.Hex("#6A4A36")));
                c.DrawRoundRect(win, 3.5f, 2.5f, glass);
            }

            // Door and striped awning in the house colour.
            var door = new SKRect(32, 48, 43, 60);
            using var doorFill = Gfx.Shaded(Gfx.Linear(door.Left, 0, door.Right, 0, colour.Shade(0.12f), colour.Shade(-0.3f)));
            // The door's top at y = 48 lies behind the awning, which is drawn afterwards and
            // reaches down to 50.
            c.DrawRoundRect(door, 5.5f, 4f, doorFill);
            using var doorLine = Gfx.Stroke(colour.Shade(-0.5f), 0.45f);
            c.DrawLine(door.MidX, door.Top + 2, door.MidX, door.Bottom, doorLine);
            using var knob = Gfx.Fill(Gfx.Hex("#F7DC83"));
            c.DrawCircle(door.MidX + 2.6f, door.MidY + 2, 0.8f, knob);

            var awning = new SKRect(26.5f, 43.5f, 48.5f, 50f);
            using (Gfx.Save(c))
            {
                // This helper is given width and height, whereas the SKRect constructors around it
                // take right and bottom edges.
                using var awningClip = Gfx.RoundRect(awning.Left, awning.Top, awning.Width, awning.Height, 1.2f);
                // The stripes are plain rectangles; the clip gives the awning its round corners
                // and trims the last stripe's 0.1 overrun.
                c.ClipPath(awningClip, SKClipOperation.Intersect, true);
                for (var i = 0; i < 8; i++)
                {
                    var col = i % 2 == 0 ? colour : p.Trim;
                    using var band = Gfx.Shaded(Gfx.Linear(0, awning.Top, 0, awning.Bottom, col.Shade(0.1f), col.Shade(-0.2f)));
                    var w = awning.Width / 8f;
                    // With a width of 22, each stripe is 2.75 wide. The extra 0.1 lets neighbours
                    // overlap, so no antialiased seam shows between them.
                    c.DrawRect(new SKRect(awning.Left + i * w, awning.Top, awning.Left + (i + 1) * w + 0.1f, awning.Bottom), band);
                }
            }
            using var scallop = Gfx.Fill(colour.Shade(-0.15f));
            // The scallops hang below y = 50, so they are drawn after the clip has been lifted.
            // Each is centred under its stripe, the first at 26.5 + 0.5 * 2.75 = 27.875. Even ones
            // take the house colour and the loop below gives odd ones the trim, matching the
            // stripes.
            for (var i = 0; i < 8; i += 2)
                c.DrawCircle(awning.Left + (i + 0.5f) * awning.Width / 8f, awning.Bottom, 1.4f, scallop);
            for (var i = 1; i < 8; i += 2)
            {
                using var s2 = Gfx.Fill(p.Trim.Shade(-0.1f));
                c.DrawCircle(awning.Left + (i + 0.5f) * awning.Width / 8f, awning.Bottom, 1.4f, s2);
            }

            DrawDome(c, colour);
        }

        // A clay pot with a small cactus by the door, and one on the roof corner.
        using (Gfx.Shadow(c, 0, 0, 1f, Black.WithA(0.45f)))
        {
            // Both pots stand at y = 64.5, below the wall's end at 60, at equal distances left and
            // right of x = 37.5.
            DrawPotCactus(c, p, 61, 64.5f);
            DrawPotCactus(c, p, 14, 64.5f);
        }
    }

    private static void DrawDome(SKCanvas c, SKColor colour)
    {
        const float cx = M, cy = 24.5f, r = 13.5f;
        using var drum = Gfx.Fill(colour.Shade(-0.35f));
        // The drum is 1.3 wider than the dome and sits 1.2 lower, so 2.5 units of it show at the
        // bottom but only 0.1 at the top, which lifts the dome off the roof. It ends at y = 40.5,
        // just inside the deck's edge at 41.
        c.DrawCircle(cx, cy + 1.2f, r + 1.3f, drum);
        using var dome = Gfx.Shaded(Gfx.Radial(cx - r * 0.35f, cy - r * 0.4f, r * 1.6f,
            new[] { colour.Shade(0.6f), colour.Shade(0.1f), colour.Shade(-0.3f) }, new[] { 0f, 0.45f, 1f }));
        c.DrawCircle(cx, cy, r, dome);
        // Tile ribs meeting at the top.
        using var rib = Gfx.Stroke(colour.Shade(-0.35f).WithA(0.45f), 0.5f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve ribs, 30 degrees apart. They start 2.6 from the centre, just outside the
            // finial's radius of 2.3, and stop 0.4 short of the dome's edge.
            var a = i * MathF.PI / 6f;
            c.DrawLine(cx + MathF.Cos(a) * 2.6f, cy + MathF.Sin(a) * 2.6f, cx + MathF.Cos(a) * (r - 0.4f), cy + MathF.Sin(a) * (r - 0.4f), rib);
        }
        using var ringLine = Gfx.Stroke(colour.Shade(-0.3f).WithA(0.4f), 0.5f);
        c.DrawCircle(cx, cy, r * 0.62f, ringLine);
        using var gloss = Gfx.Fill(SKColors.White.WithA(0.35f));
        c.DrawOval(cx - r * 0.38f, cy - r * 0.42f, r * 0.32f, r * 0.2f, gloss);
        using var finial = Gfx.Shaded(Gfx.Radial(cx - 0.8f, cy - 0.8f, 3f, Gfx.Hex("#FFF0B0"), Gfx.Hex("#C8951E")));
        c.DrawCircle(cx, cy, 2.3f, finial);
    }

    /// <summary>
    /// Stacks shrinking discs on one centre, so the order matters: radii 3.8, 2.9 and 2.4 leave a
    /// 0.9 ring of pot and a 0.5 ring of soil. It uses no random values, so pots differ only in
    /// position.
    /// </summary>
    private static void DrawPotCactus(SKCanvas c, Palette p, float x, float y)
    {
        using var pot = Gfx.Shaded(Gfx.Radial(x - 1, y - 1, 5f, Gfx.Hex("#E08A5A"), Gfx.Hex("#A0502E")));
        c.DrawCircle(x, y, 3.8f, pot);
        using var soil = Gfx.Fill(Gfx.Hex("#5A3A26"));
        c.DrawCircle(x, y, 2.9f, soil);
        using var cactus = Gfx.Shaded(Gfx.Radial(x - 0.7f, y - 0.7f, 3.2f, p.Foliage.Shade(0.3f), p.FoliageDark));
        c.DrawCircle(x, y, 2.4f, cactus);
        using var rib = Gfx.Stroke(p.FoliageDark.Shade(-0.3f), 0.3f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            c.DrawLine(x, y, x + MathF.Cos(a) * 2.3f, y + MathF.Sin(a) * 2.3f, rib);
        }
        using var flower = Gfx.Fill(Gfx.Hex("#FF6FA0"));
        c.DrawCircle(x, y, 0.8f, flower);
    }
}
