/*
 * Hands the asset writer the pictures for the screens around the game itself, from start-up to
 * results, with the main menu's set split into its own method that the first one calls. Each entry
 * gives an output name, a logical size and a callback that paints it. Pictures that share a shape
 * reuse one drawer with different colours, captions or glyphs, and numbered series come from
 * loops. Where a size appears both in the entry and in its callback, the two have to agree.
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
        w.Write("Shell/StartBackground", 800, 480, ShellDrawer.DrawStartBackground, opaque: true, stored: FullScreen);
        w.Write("Shell/PrivacyCard", 600, 380, ShellDrawer.DrawPrivacyCard, stored: PlainCard);
        w.Write("Shell/Accept", 200, 56, c => ShellKit.CaptionPlate(c, 200, 56, ButtonColours.Green, "Accept"));

        WriteMenu(w);

        w.Write("LevelGrid/lock", 80, 80, LevelGridDrawer.DrawLocked);
        for (var n = 1; n <= 25; n++)
        {
            // A for loop has one variable for all its passes, so the callback captures this copy
            // instead. Had it captured n and been run after the loop, every card would be drawn as
            // 26.
            var level = n;
            w.Write($"LevelGrid/{level}", 80, 80, c => LevelGridDrawer.DrawOpen(c, level));
        }

        w.Write("Prompt/game_bg", 800, 480, ExitPromptDrawer.DrawNightBackground, opaque: true, stored: FullScreen);
        // Unlike the night background before it, the veil is not marked opaque.
        w.Write("Prompt/txt_bg", 800, 480, ExitPromptDrawer.DrawVeil, stored: FullScreen);
        w.Write("Prompt/txt_exit_text", 440, 100, ExitPromptDrawer.DrawTitle);
        w.Write("Prompt/txt_exit", 130, 60, c => ShellKit.CaptionPlate(c, 130, 60, ButtonColours.Red, "Exit"));
        w.Write("Prompt/txt_rateus", 180, 60, c => ShellKit.CaptionPlate(c, 180, 60, ButtonColours.Yellow, "Rate Us"));
        w.Write("Prompt/txt_back", 130, 60, c => ShellKit.CaptionPlate(c, 130, 60, ButtonColours.Blue, "Back"));
        w.Write("Prompt/more_games", 200, 90, c => ExitPromptDrawer.DrawPromo(c, download: false));
        w.Write("Prompt/download_games", 200, 90, c => ExitPromptDrawer.DrawPromo(c, download: true));

        w.Write("Result/PanelComplete", 460, 320, ResultDrawer.DrawComplete);
        w.Write("Result/PanelFailed", 460, 320, ResultDrawer.DrawFailed);
        w.Write("Result/Replay", 72, 72, c => ShellKit.RoundIcon(c, 72, ButtonColours.Orange, Icons.Replay));
        w.Write("Result/Next", 72, 72, c => ShellKit.RoundIcon(c, 72, ButtonColours.Green, Icons.Right));
        w.Write("Result/MainMenu", 72, 72, c => ShellKit.RoundIcon(c, 72, ButtonColours.Navy, Icons.House));

        // The four trains share one routine and differ only in the look passed in. The output
        // names do not follow the colours: white_train6 is the red one and 02 the blue one, so
        // check the look, not the name.
        w.Write("Deco/white_train", 96, 44, c => DecoDrawer.DrawEngine(c, DecoDrawer.WhiteGreen));
        w.Write("Deco/white_train1", 96, 44, c => DecoDrawer.DrawEngine(c, DecoDrawer.WhiteYellow));
        w.Write("Deco/white_train6", 96, 44, c => DecoDrawer.DrawEngine(c, DecoDrawer.Red));
        w.Write("Deco/02", 96, 44, c => DecoDrawer.DrawEngine(c, DecoDrawer.Blue));
        w.Write("Deco/RedSprite", 28, 28, c => DecoDrawer.DrawSignal(c, Gfx.Hex("#E8392E")));
        w.Write("Deco/BlueSprite", 28, 28, c => DecoDrawer.DrawSignal(c, Gfx.Hex("#2F7BE0")));
        w.Write("Deco/GreenSprite", 28, 28, c => DecoDrawer.DrawSignal(c, Gfx.Hex("#2DBE4E")));
        w.Write("Deco/ArrowSprite", 28, 28, DecoDrawer.DrawArrowSign);
    }

    private static void WriteMenu(AssetWriter w)
    {
        w.Write("Menu/Background", 800, 480, MenuBackground.Draw, opaque: true, stored: FullScreen);
        w.Write("Menu/Foreground", 800, 480, MenuForeground.Draw, stored: FullScreen);
        w.Write("Menu/Title", 420, 120, MenuDrawer.DrawTitle);
        w.Write("Menu/Play", 150, 150, c => ShellKit.RoundIcon(c, 150, ButtonColours.Green, Icons.Play));
        // The same plate as the two below, with null passed in place of a caption.
        w.Write("Menu/ButtonWide", 240, 64, c => MenuDrawer.DrawWidePlate(c, null));
        w.Write("Menu/QuickPlay", 240, 64, c => MenuDrawer.DrawWidePlate(c, "Quick Play"));
        w.Write("Menu/Tournament", 240, 64, c => MenuDrawer.DrawWidePlate(c, "Tournament"));
        w.Write("Menu/ModeJungle", 260, 180, c => ModeCardDrawer.Draw(c, JunglePalette.Value, "Jungle"));
        w.Write("Menu/ModeDesert", 260, 180, c => ModeCardDrawer.Draw(c, DesertPalette.Value, "Desert"));
        w.Write("Menu/TabJungle", 150, 48, c => MenuDrawer.DrawTab(c, ButtonColours.Green, "Jungle"));
        w.Write("Menu/TabDesert", 150, 48, c => MenuDrawer.DrawTab(c, ButtonColours.Sand, "Desert"));
        w.Write("Menu/Back", 64, 64, c => ShellKit.RoundIcon(c, 64, ButtonColours.Navy, Icons.Left));

        // Each row becomes one 56 x 56 button: output name, plate colour, glyph. The declared
        // tuple type gives the glyph methods their delegate type, so a new glyph must take a
        // canvas and three floats. The on and off states are separate rows, with the off ones on
        // the Stone plate.
        var icons = new (string name, ButtonColours colour, Action<SkiaSharp.SKCanvas, float, float, float> glyph)[]
        {
            ("About", ButtonColours.Navy, Icons.Info),
            ("Privacy", ButtonColours.Navy, Icons.Shield),
            ("Share", ButtonColours.Blue, Icons.Share),
            ("Rate", ButtonColours.Yellow, Icons.Star),
            ("More", ButtonColours.Purple, Icons.FourSquares),
            ("Options", ButtonColours.Navy, Icons.Gear),
            ("Score", ButtonColours.Orange, Icons.Trophy),
            ("sound_on", ButtonColours.Green, Icons.SoundOn),
            ("sound_off", ButtonColours.Stone, Icons.SoundOff),
            ("vibration_on", ButtonColours.Green, Icons.VibrationOn),
            ("vibration_off", ButtonColours.Stone, Icons.VibrationOff),
        };
        // No copies are needed here, since foreach makes fresh variables on each pass for the
        // callback to capture.
        foreach (var (name, colour, glyph) in icons)
            w.Write($"Menu/{name}", 56, 56, c => ShellKit.RoundIcon(c, 56, colour, glyph));

        w.Write("Menu/FlyoutStrip", 72, 200, MenuDrawer.DrawFlyoutStrip);
        w.Write("Menu/PageCard", 640, 400, MenuDrawer.DrawPageCard, stored: PlainCard);
        for (var stage = 1; stage <= 5; stage++)
        {
            // Copied for the same reason as the level number: a callback holding stage itself
            // would see 6 once the loop had ended, one past the last crack picture.
            var s = stage;
            w.Write($"Menu/train_game_crack_screen_{s}", 800, 480, c => CrackDrawer.Draw(c, s), stored: FullScreen);
        }
    }
}
