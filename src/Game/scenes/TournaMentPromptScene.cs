/*
 * Describes a championship fight's result as two node lists, one for completed and one for failed,
 * and hands both to ResultScreen.Build with TournaMentPrompt as the type whose members the buttons
 * name.
 */
using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Game;

/// <summary>The result screen of a won championship fight: the banners, Replay, Continue and Main Menu, and the score panel.</summary>
public static class TournaMentPromptScene
{
    /// <summary>
    /// Both banners fill the same rectangle, so showing them together would stack one on the other.
    /// The button slots step by 114 (250, 364, 478), and Main Menu takes 364 in both lists, so it
    /// keeps its place whatever the result. Handlers are passed through nameof, so renaming one
    /// without this list stops the build.
    /// </summary>
    public static void Build(Scene scene) =>
        ResultScreen.Build<TournaMentPrompt>(scene, AssetPaths.Tour.Background, 0.35f,
            completed:
            [
                Picture("WinChampionShip", AssetPaths.Tour.ChampionBanner, new Rect(190, 196, 420, 90)),
                Picture("Win", AssetPaths.Tour.WinBanner, new Rect(190, 196, 420, 90)),
                Button("Button - Replay", AssetPaths.Result.Replay, ResultScreen.Slot(250), nameof(TournaMentPrompt.ReplayButton)),
                Button("Button - MainMenu", AssetPaths.Result.MainMenu, ResultScreen.Slot(364), nameof(TournaMentPrompt.MainMenuButton)),
                Button("Button - Continue", AssetPaths.Tour.Continue, ResultScreen.Slot(478), nameof(TournaMentPrompt.ContinueButton)),
            ],
            failed:
            [
                Label("Level", "Level failed", ResultScreen.Caption, 26, TextAlign.Center, Palette.Ink),
                Button("Button - MainMenu", AssetPaths.Result.MainMenu, ResultScreen.Slot(364), nameof(TournaMentPrompt.MainMenuButton)),
            ]);
}
