using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Every asset path the game asks for, with its logical size and its drawer.
/// Note the mode-2 house swap: the game draws the blue house with "Mode_2/Red" and the red
/// house with "Mode_2/Blue", so those two files show the other colour.
/// </summary>
public static partial class Catalogue
{
    /// <summary>
    /// Pixels per unit of the full-screen pictures: 1600 x 960 files look the same at 1280 x 768 as
    /// 4x ones and cost a quarter of the decoding, upload and memory at start-up.
    /// </summary>
    private const int FullScreen = 2;

    /// <summary>
    /// The big plain cards behind the text pages: soft gradients and rounded edges with no fine
    /// detail, as sharp at 2x as at 4x, and a quarter of the memory.
    /// </summary>
    private const int PlainCard = 2;

    public static void WriteAll(AssetWriter w)
    {
        foreach (var p in new[] { JunglePalette.Value, DesertPalette.Value })
            WriteMode(w, p);

        // Shared pictures, taken from Mode_1 in both modes.
        w.Write(AssetPaths.Shared.Engine, 40, 60, c => CarDrawer.DrawEngine(c, CarDrawer.Regular));
        w.Write(AssetPaths.Shared.DeliveredEngine, 40, 60, c => CarDrawer.DrawEngine(c, CarDrawer.Delivered));
        w.Write(AssetPaths.Shared.DeliveredCoach, 40, 60, CarDrawer.DrawDeliveredCoach);
        w.Write(AssetPaths.Shared.Blank, 90, 90, DrawBlank);

        w.Write(AssetPaths.WhiteTrack.Straight, 75, 75, c => TrackDrawer.DrawHint(c, TrackPieces.Straight()));
        w.Write(AssetPaths.WhiteTrack.Turn, 75, 75, c => TrackDrawer.DrawHint(c, TrackPieces.Turn()));
        w.Write(AssetPaths.WhiteTrack.DoubleTurn, 75, 75, c => TrackDrawer.DrawHint(c, TrackPieces.DoubleTurn()));
        w.Write(AssetPaths.WhiteTrack.Cross, 75, 75, c => TrackDrawer.DrawHint(c, TrackPieces.Cross(), crossing: true));

        w.Write(AssetPaths.Ui.Pause, 50, 50, UiDrawer.DrawPause);
        w.Write(AssetPaths.Ui.PausePanel, 360, 280, UiDrawer.DrawPausePanel);
        w.Write(AssetPaths.Ui.Button, 240, 52, UiDrawer.DrawButton);

        w.Write(AssetPaths.Tutorial.Hand, 60, 80, TutorialDrawer.DrawHand);
        w.Write(AssetPaths.Tutorial.HandText, 240, 48, c => TutorialDrawer.DrawText(c, 240, 48, "Tap to swap the track"));
        w.Write(AssetPaths.Tutorial.TutText, 320, 56, c => TutorialDrawer.DrawText(c, 320, 56, "Guide the train to every house"));

        WriteShell(w);
        WriteScores(w);
        WriteTour(w);
    }

    private static void WriteMode(AssetWriter w, Palette p)
    {
        var set = p.IsDesert ? AssetPaths.Mode2 : AssetPaths.Mode1;
        // The background is always stretched over the whole screen, so nothing reads its size, and
        // at 2 pixels per unit (1600 x 960) it still covers a 1600-wide window one to one. Stored at
        // 4x it took four times the memory and most of the start-up time for no visible gain.
        w.Write(set.Background, 800, 480, c =>
        {
            if (p.IsDesert) DesertBackground.Draw(c); else JungleBackground.Draw(c);
        }, opaque: true, stored: FullScreen);
        w.Write(set.Straight, 75, 75, c => TrackDrawer.DrawTrack(c, p, TrackPieces.Straight(), p.Seed + 1));
        w.Write(set.Turn, 75, 75, c => TrackDrawer.DrawTrack(c, p, TrackPieces.Turn(), p.Seed + 2));
        w.Write(set.DoubleTurn, 75, 75, c => TrackDrawer.DrawTrack(c, p, TrackPieces.DoubleTurn(), p.Seed + 3));
        w.Write(set.Cross, 75, 75, c => TrackDrawer.DrawTrack(c, p, TrackPieces.Cross(), p.Seed + 4, crossing: true));
        w.Write(set.Go, 75, 75, c => StationDrawer.DrawGo(c, p));

        // Which colour each house file must depict.
        var blueFile = p.IsDesert ? set.Red : set.Blue;
        var redFile = p.IsDesert ? set.Blue : set.Red;
        w.Write(blueFile, 75, 75, c => HouseDrawer.Draw(c, p, Palette.HouseBlue, p.Seed + 11));
        w.Write(redFile, 75, 75, c => HouseDrawer.Draw(c, p, Palette.HouseRed, p.Seed + 12));
        w.Write(set.Yellow, 75, 75, c => HouseDrawer.Draw(c, p, Palette.HouseYellow, p.Seed + 13));

        w.Write(set.RedCoach, 40, 60, c => CarDrawer.DrawCoach(c, p, CoachColour(p, Palette.CoachRed), p.Seed + 21));
        w.Write(set.BlueCoach, 40, 60, c => CarDrawer.DrawCoach(c, p, CoachColour(p, Palette.CoachBlue), p.Seed + 22));
    }

    /// <summary>Desert coaches are a touch sun-faded.</summary>
    private static SKColor CoachColour(Palette p, SKColor colour) =>
        p.IsDesert ? Gfx.Mix(colour, Gfx.Hex("#E8C9A0"), 0.12f) : colour;

    /// <summary>90 x 90 empty-cell picture: a barely-there rounded square.</summary>
    private static void DrawBlank(SKCanvas c)
    {
        using var fill = Gfx.Fill(SKColors.White.WithA(0.06f));
        c.DrawRoundRect(new SKRect(3, 3, 87, 87), 8, 8, fill);
        using var edge = Gfx.Stroke(SKColors.White.WithA(0.16f), 1.2f);
        c.DrawRoundRect(new SKRect(3, 3, 87, 87), 8, 8, edge);
    }
}
