using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Game;

/// <summary>
/// The result screen of normal play: the completion panel with Replay, Next and Main Menu, the
/// failure panel with Replay and Main Menu, and the place of the score submission panel. Its sound
/// object plays the jingle the puzzle asked for on its way here; there is no music on this screen.
/// </summary>
public static class LevelPromptScene
{
    private static readonly Rgba Ink = Rgba.FromBytes(30, 58, 76);

    public static void Build(Scene scene)
    {
        SceneSound.Create(scene, jingles: true);

        var root = scene.CreateObject("UI Root");
        var prompt = root.AddComponent<LevelPrompt>();
        var level = TrainMainMenu.Level;
        Platform.Ui.Tree.UiTree.Build(root, prompt,
            Picture("Background", $"Mode_{(TrainMainMenu.Mode == 2 ? 2 : 1)}/bg1", Full),
            Fill("Shade", new Rgba(0.03f, 0.06f, 0.09f, 0.45f), Full),
            Panel("Panel-LevelComplete",
                Picture("Card", "Result/PanelComplete", new Rect(170, 70, 460, 320)),
                Label("Level", $"Level {level}", new Rect(170, 232, 460, 36), 26, TextAlign.Center, Ink),
                Button("Button - Replay", "Result/Replay", new Rect(250, 300, 72, 72), nameof(LevelPrompt.ReplayButton)),
                Button("Button - MainMenu", "Result/MainMenu", new Rect(364, 300, 72, 72), nameof(LevelPrompt.MainMenuButton)),
                Button("Button - Next", "Result/Next", new Rect(478, 300, 72, 72), nameof(LevelPrompt.NextButton))),
            Panel("Panel-LevelFailed",
                Picture("Card", "Result/PanelFailed", new Rect(170, 70, 460, 320)),
                Label("Level", $"Level {level}", new Rect(170, 232, 460, 36), 26, TextAlign.Center, Ink),
                Button("Button - Replay", "Result/Replay", new Rect(300, 300, 72, 72), nameof(LevelPrompt.ReplayButton)),
                Button("Button - MainMenu", "Result/MainMenu", new Rect(428, 300, 72, 72), nameof(LevelPrompt.MainMenuButton))),
            SubmitBoardPanel.Node());
    }
}
