/*
 * Paints a menu card from back to front: pale ring, coloured frame, clipped board window, gloss,
 * then the name ribbon. Draw works in card pixels and hands the window to DrawBoard, which
 * switches to board units and places the tiles one by one. The palette picks the frame and ribbon
 * colours as well as the ground. Canvas changes are undone by the nested Gfx.Save scopes, so
 * moving a call across a scope's edge changes its units or its clip.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// 260 x 180 mode card: a framed window onto a little board of that mode, drawn with the real
/// ground, track and house drawers at 0.6 scale, and the mode's name on a ribbon.
/// </summary>
public static class ModeCardDrawer
{
    /// <summary>
    /// A tile is 45 pixels wide at this zoom: five columns fill 225 of the window's 230 pixels,
    /// while three rows need 135 of its 123, so the bottom row is cropped.
    /// </summary>
    private const float Tile = 75f, Zoom = 0.6f;
    private static readonly SKColor Black = SKColors.Black;

    public static void Draw(SKCanvas c, Palette p, string name)
    {
        var frameCol = p.IsDesert ? ButtonColours.Sand : ButtonColours.Green;
        var ribbon = p.IsDesert ? Gfx.Hex("#E8631C") : Gfx.Hex("#2E9A48");
        var card = new SKRect(5, 4, 255, 166);
        using (Gfx.Shadow(c, 0, 3, 4, Black.WithA(0.45f)))
        {
            using var ring = Gfx.Shaded(Gfx.Linear(0, card.Top, 0, card.Bottom, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D6DEE6")));
            c.DrawRoundRect(card, 20, 20, ring);
        }
        var frame = new SKRect(card.Left + 3, card.Top + 3, card.Right - 3, card.Bottom - 3);
        using var frameFill = Gfx.Shaded(Gfx.Linear(0, frame.Top, 0, frame.Bottom, frameCol.Light, frameCol.Dark));
        c.DrawRoundRect(frame, 17, 17, frameFill);

        var window = new SKRect(frame.Left + 7, frame.Top + 7, frame.Right - 7, frame.Bottom - 26);
        using (Gfx.Save(c))
        {
            using var clip = Gfx.RoundRect(window.Left, window.Top, window.Width, window.Height, 11);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            c.Translate(window.Left, window.Top);
            // DrawBoard leaves its scale on the canvas, so this scope brings back pixel units for
            // the inner shadow.
            using (Gfx.Save(c)) DrawBoard(c, p);
            // Inner shadow so the board sits inside the frame.
            using var inner = Gfx.Stroke(Black.WithA(0.35f), 4f);
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            // The stroke is centred 1 pixel outside the window, so the clip keeps just its
            // innermost pixel and the blur spreading inward.
            c.DrawRoundRect(new SKRect(-1, -1, window.Width + 1, window.Height + 1), 12, 12, inner);
        }
        // Stroked once the clip has ended, so both halves of the line show and cover the clipped
        // edge.
        using var windowEdge = Gfx.Stroke(frameCol.Base, 1.4f);
        c.DrawRoundRect(window, 11, 11, windowEdge);
        using var gloss = Gfx.Shaded(Gfx.Linear(0, frame.Top, 0, frame.Top + 8, SKColors.White.WithA(0.4f), SKColors.White.WithA(0f)));
        c.DrawRoundRect(new SKRect(frame.Left + 10, frame.Top + 1, frame.Right - 10, frame.Top + 7), 3, 3, gloss);

        ShellKit.Ribbon(c, 52, 208, 152, 30, ribbon, name);
    }

    /// <summary>A 5 x 3 corner of a board: a line across with a bend, two houses and the start.</summary>
    private static void DrawBoard(SKCanvas c, Palette p)
    {
        c.Scale(Zoom);
        using (Gfx.Save(c))
        {
            // The board's own ground, from its top-left, slightly offset to a quiet patch.
            c.Translate(-40, -30);
            if (p.IsDesert) DesertBackground.Draw(c); else JungleBackground.Draw(c);
        }
        // Row comes before column here, the reverse of Translate's x, y order. The seed offsets
        // differ so that repeated pieces need not look alike.
        var tiles = new (int r, int col, Action<SKCanvas> draw, float angle)[]
        {
            (0, 0, x => StationDrawer.DrawGo(x, p), 0),
            (1, 0, x => TrackDrawer.DrawTrack(x, p, TrackPieces.Turn(), p.Seed + 31), 180),
            (1, 1, x => TrackDrawer.DrawTrack(x, p, TrackPieces.Straight(), p.Seed + 32), 90),
            (1, 2, x => TrackDrawer.DrawTrack(x, p, TrackPieces.Cross(), p.Seed + 33, crossing: true), 0),
            (1, 3, x => TrackDrawer.DrawTrack(x, p, TrackPieces.Straight(), p.Seed + 34), 90),
            (1, 4, x => TrackDrawer.DrawTrack(x, p, TrackPieces.Turn(), p.Seed + 35), 0),
            (2, 4, x => TrackDrawer.DrawTrack(x, p, TrackPieces.Straight(), p.Seed + 36), 0),
            (0, 2, x => TrackDrawer.DrawTrack(x, p, TrackPieces.Straight(), p.Seed + 37), 0),
            (2, 2, x => TrackDrawer.DrawTrack(x, p, TrackPieces.Straight(), p.Seed + 38), 0),
            (0, 3, x => HouseDrawer.Draw(x, p, Palette.HouseRed, p.Seed + 41), 0),
            (2, 1, x => HouseDrawer.Draw(x, p, Palette.HouseBlue, p.Seed + 42), 180),
            (2, 3, x => HouseDrawer.Draw(x, p, Palette.HouseYellow, p.Seed + 43), 180),
        };
        foreach (var (r, col, draw, angle) in tiles)
        {
            using (Gfx.Save(c))
            {
                c.Translate(col * Tile, r * Tile);
                // Turning about the tile's centre keeps it in its cell: the house at row 2, column
                // 1 moves to (75, 150) and turns about (112.5, 187.5).
                c.RotateDegrees(angle, Tile / 2, Tile / 2);
                draw(c);
            }
        }
    }
}
