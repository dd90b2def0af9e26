using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Game;

/// <summary>
/// The result screen of normal play: the completion panel with Replay, Next and Main Menu, the
/// failure panel with Replay and Main Menu, and the place of the score submission panel. Its sound
/// object plays the jingle the puzzle asked for on its way here; there is no music on this screen.
/// </summary>
public static class LevelPromptScene
{
    public static void Build(Scene scene)
    {
        var level = $"Level {TrainMainMenu.Level}";
        ResultScreen.Build<LevelPrompt>(scene, (TrainMainMenu.Mode == 2 ? AssetPaths.Mode2 : AssetPaths.Mode1).Background, 0.45f,
            completed:
            [
                Label("Level", level, ResultScreen.Caption, 26, TextAlign.Center, Palette.Ink),
                Button("Button - Replay", AssetPaths.Result.Replay, ResultScreen.Slot(250), nameof(LevelPrompt.ReplayButton)),
                Button("Button - MainMenu", AssetPaths.Result.MainMenu, ResultScreen.Slot(364), nameof(LevelPrompt.MainMenuButton)),
                Button("Button - Next", AssetPaths.Result.Next, ResultScreen.Slot(478), nameof(LevelPrompt.NextButton)),
            ],
            failed:
            [
                Label("Level", level, ResultScreen.Caption, 26, TextAlign.Center, Palette.Ink),
                Button("Button - Replay", AssetPaths.Result.Replay, ResultScreen.Slot(300), nameof(LevelPrompt.ReplayButton)),
                Button("Button - MainMenu", AssetPaths.Result.MainMenu, ResultScreen.Slot(428), nameof(LevelPrompt.MainMenuButton)),
            ]);
    }
}
