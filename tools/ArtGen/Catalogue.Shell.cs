/*
 * Renders the pictures of the screens around the board, with WriteShell calling WriteMenu part-way
 * for the main menu. Both hand AssetWriter.Write a path, a logical size and a drawer, and each
 * drawer runs before its call returns. Drawers work in logical units, so a size repeated inside a
 * lambda has to match the one given to Write. The order of the calls shows only in the writer's
 * list of written files, as long as the paths differ.
 */
namespace ArtGen;

/// <summary>
/// The pictures around the board: start-up screen, main menu, level grid, exit prompt,
/// result screen and the decorative menu trains.
/// </summary>
public static partial class Catalogue
{
    private static void WriteShell(AssetWriter w)
    {
        w.Write(AssetPaths.Shell.StartBackground, 800, 480, ShellDrawer.DrawStartBackground, opaque: true, stored: FullScreen);
        // Stored at 2 pixels per unit, giving 1200 x 760 instead of 2400 x 1520. It is not marked
        // opaque, so whatever the card leaves uncovered stays transparent.
        w.Write(AssetPaths.Shell.PrivacyCard, 600, 380, ShellDrawer.DrawPrivacyCard, stored: PlainCard);
        w.Write(AssetPaths.Shell.Accept, 200, 56, c => ShellKit.CaptionPlate(c, 200, 56, ButtonColours.Green, "Accept"));

        WriteMenu(w);

        // One lock picture without a number, the same 80 x 80 as the open levels so that either
        // fits the same cell.
        w.Write(AssetPaths.LevelGrid.Lock, 80, 80, LevelGridDrawer.DrawLocked);
        // Levels count from 1 up to and including the constant, so raising it adds files without
        // any change here.
        for (var n = 1; n <= AssetPaths.LevelGrid.Levels; n++)
        {
            // A for loop has a single variable that every lambda would share. Write draws
            // immediately, so the number would be right even without this copy, but the copy keeps
            // it right if drawing is ever put off.
            var level = n;
            w.Write($"{AssetPaths.LevelGrid.LevelPrefix}{level}", 80, 80, c => LevelGridDrawer.DrawOpen(c, level));
        }

        w.Write(AssetPaths.Prompt.GameBackground, 800, 480, ExitPromptDrawer.DrawNightBackground, opaque: true, stored: FullScreen);
        // Unlike the background above, this full-screen picture keeps its alpha channel; marking
        // it opaque would start it from black and hide what lies beneath.
        w.Write(AssetPaths.Prompt.Veil, 800, 480, ExitPromptDrawer.DrawVeil, stored: FullScreen);
        w.Write(AssetPaths.Prompt.ExitText, 440, 100, ExitPromptDrawer.DrawTitle);
        w.Write(AssetPaths.Prompt.Exit, 130, 60, c => ShellKit.CaptionPlate(c, 130, 60, ButtonColours.Red, "Exit"));
        w.Write(AssetPaths.Prompt.RateUs, 180, 60, c => ShellKit.CaptionPlate(c, 180, 60, ButtonColours.Yellow, "Rate Us"));
        w.Write(AssetPaths.Prompt.Back, 130, 60, c => ShellKit.CaptionPlate(c, 130, 60, ButtonColours.Blue, "Back"));
        w.Write(AssetPaths.Prompt.MoreGames, 200, 90, c => ExitPromptDrawer.DrawPromo(c, download: false));
        w.Write(AssetPaths.Prompt.DownloadGames, 200, 90, c => ExitPromptDrawer.DrawPromo(c, download: true));

        // The result panels take the default density, so each 460 x 320 panel becomes a 1840 x
        // 1280 file.
        w.Write(AssetPaths.Result.PanelComplete, 460, 320, ResultDrawer.DrawComplete);
        w.Write(AssetPaths.Result.PanelFailed, 460, 320, ResultDrawer.DrawFailed);
        w.Write(AssetPaths.Result.Replay, 72, 72, c => ShellKit.RoundIcon(c, 72, ButtonColours.Orange, Icons.Replay));
        w.Write(AssetPaths.Result.Next, 72, 72, c => ShellKit.RoundIcon(c, 72, ButtonColours.Green, Icons.Right));
        w.Write(AssetPaths.Result.MainMenu, 72, 72, c => ShellKit.RoundIcon(c, 72, ButtonColours.Navy, Icons.House));

        // The path does not tell the livery: WhiteTrain1 gets WhiteYellow and WhiteTrain6 gets
        // Red. Check the drawer argument, not the name, before changing a colour.
        w.Write(AssetPaths.Deco.WhiteTrain, 96, 44, c => DecoDrawer.DrawEngine(c, DecoDrawer.WhiteGreen));
        w.Write(AssetPaths.Deco.WhiteTrain1, 96, 44, c => DecoDrawer.DrawEngine(c, DecoDrawer.WhiteYellow));
        w.Write(AssetPaths.Deco.WhiteTrain6, 96, 44, c => DecoDrawer.DrawEngine(c, DecoDrawer.Red));
        w.Write(AssetPaths.Deco.BlueTrain, 96, 44, c => DecoDrawer.DrawEngine(c, DecoDrawer.Blue));
        w.Write(AssetPaths.Deco.RedSprite, 28, 28, c => DecoDrawer.DrawSignal(c, Gfx.Hex("#E8392E")));
        w.Write(AssetPaths.Deco.BlueSprite, 28, 28, c => DecoDrawer.DrawSignal(c, Gfx.Hex("#2F7BE0")));
        w.Write(AssetPaths.Deco.GreenSprite, 28, 28, c => DecoDrawer.DrawSignal(c, Gfx.Hex("#2DBE4E")));
        w.Write(AssetPaths.Deco.ArrowSprite, 28, 28, DecoDrawer.DrawArrowSign);
    }

    /// <summary>
    /// Writes the main menu's pictures, from the full-screen layers to the small round icons and
    /// the numbered crack frames.
    /// </summary>
    private static void WriteMenu(AssetWriter w)
    {
        w.Write(AssetPaths.Menu.Background, 800, 480, MenuBackground.Draw, opaque: true, stored: FullScreen);
        // Keeps its alpha channel so that it can be laid over the background, which is the opaque
        // one of the pair.
        w.Write(AssetPaths.Menu.Foreground, 800, 480, MenuForeground.Draw, stored: FullScreen);
        w.Write(AssetPaths.Menu.Title, 420, 120, MenuDrawer.DrawTitle);
        w.Write(AssetPaths.Menu.Play, 150, 150, c => ShellKit.RoundIcon(c, 150, ButtonColours.Green, Icons.Play));
        w.Write(AssetPaths.Menu.ButtonWide, 240, 64, c => MenuDrawer.DrawWidePlate(c, null));
        w.Write(AssetPaths.Menu.QuickPlay, 240, 64, c => MenuDrawer.DrawWidePlate(c, "Quick Play"));
        w.Write(AssetPaths.Menu.Tournament, 240, 64, c => MenuDrawer.DrawWidePlate(c, "Tournament"));
        w.Write(AssetPaths.Menu.ModeJungle, 260, 180, c => ModeCardDrawer.Draw(c, JunglePalette.Value, "Jungle"));
        w.Write(AssetPaths.Menu.ModeDesert, 260, 180, c => ModeCardDrawer.Draw(c, DesertPalette.Value, "Desert"));
        w.Write(AssetPaths.Menu.TabJungle, 150, 48, c => MenuDrawer.DrawTab(c, ButtonColours.Green, "Jungle"));
        w.Write(AssetPaths.Menu.TabDesert, 150, 48, c => MenuDrawer.DrawTab(c, ButtonColours.Sand, "Desert"));
        w.Write(AssetPaths.Menu.Back, 64, 64, c => ShellKit.RoundIcon(c, 64, ButtonColours.Navy, Icons.Left));

        // Each row becomes one 56 x 56 round icon, so a new icon needs only a new row. The glyph
        // is passed as a method taking the canvas and three floats, the shape RoundIcon calls.
        // Sound and vibration each have two rows, green for on and stone for off.
        var icons = new (string path, ButtonColours colour, Action<SkiaSharp.SKCanvas, float, float, float> glyph)[]
        {
            (AssetPaths.Menu.About, ButtonColours.Navy, Icons.Info),
            (AssetPaths.Menu.Privacy, ButtonColours.Navy, Icons.Shield),
            (AssetPaths.Menu.Share, ButtonColours.Blue, Icons.Share),
            (AssetPaths.Menu.Rate, ButtonColours.Yellow, Icons.Star),
            (AssetPaths.Menu.More, ButtonColours.Purple, Icons.FourSquares),
            (AssetPaths.Menu.Options, ButtonColours.Navy, Icons.Gear),
            (AssetPaths.Menu.Score, ButtonColours.Orange, Icons.Trophy),
            (AssetPaths.Menu.SoundOn, ButtonColours.Green, Icons.SoundOn),
            (AssetPaths.Menu.SoundOff, ButtonColours.Stone, Icons.SoundOff),
            (AssetPaths.Menu.VibrationOn, ButtonColours.Green, Icons.VibrationOn),
            (AssetPaths.Menu.VibrationOff, ButtonColours.Stone, Icons.VibrationOff),
        };
        // The foreach variables are new on each pass, so the lambda can capture them without the
        // copy the numbered loops make.
        foreach (var (path, colour, glyph) in icons)
            w.Write(path, 56, 56, c => ShellKit.RoundIcon(c, 56, colour, glyph));

        w.Write(AssetPaths.Menu.FlyoutStrip, 72, 200, MenuDrawer.DrawFlyoutStrip);
        w.Write(AssetPaths.Menu.PageCard, 640, 400, MenuDrawer.DrawPageCard, stored: PlainCard);
        // The stage number, starting at 1, is both the file suffix and the drawer's argument, so
        // the two cannot drift apart.
        for (var stage = 1; stage <= AssetPaths.Menu.CrackFrames; stage++)
        {
            var s = stage;
            // Every frame covers the full screen with alpha: 1600 x 960 at 4 bytes a pixel is
            // about 6 MB once decoded, so raising the frame count costs memory quickly.
            w.Write($"{AssetPaths.Menu.CrackPrefix}{s}", 800, 480, c => CrackDrawer.Draw(c, s), stored: FullScreen);
        }
    }
}
