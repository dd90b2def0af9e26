/*
 * Builds the object tree of the championship result screen: a sound object with the result jingles
 * but no music, then a root whose TournaMentPrompt receives the button clicks. The complete and
 * failed panels are both built, and nothing here chooses between them. The score panel comes from
 * SubmitBoardPanel and brings its own SubmitScoreUI as handler.
 */
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Game;

/// <summary>The result screen of a won championship fight: the banners, Replay, Continue and Main Menu, and the score panel.</summary>
public static class TournaMentPromptScene
{
    private static readonly Rgba Ink = Rgba.FromBytes(30, 58, 76);

    public static void Build(Scene scene)
    {
        SceneSound.Create(scene, jingles: true);

        var root = scene.CreateObject("UI Root");
        var prompt = root.AddComponent<TournaMentPrompt>();
        // The type is written out because the static import brings in only its members, and a bare
        // Build would mean this class's own method. WinChampionShip and Win share one rectangle,
        // so they are alternatives.
        Platform.Ui.Tree.UiTree.Build(root, prompt,
            Picture("Background", "Tour/Background", Full),
            Fill("Shade", new Rgba(0.03f, 0.06f, 0.09f, 0.35f), Full),
            Panel("Panel-LevelComplete",
                Picture("Card", "Result/PanelComplete", new Rect(170, 70, 460, 320)),
                Picture("WinChampionShip", "Tour/ChampionBanner", new Rect(190, 196, 420, 90)),
                Picture("Win", "Tour/WinBanner", new Rect(190, 196, 420, 90)),
                Button("Button - Replay", "Result/Replay", new Rect(250, 300, 72, 72), nameof(TournaMentPrompt.ReplayButton)),
                Button("Button - MainMenu", "Result/MainMenu", new Rect(364, 300, 72, 72), nameof(TournaMentPrompt.MainMenuButton)),
                Button("Button - Continue", "Tour/Continue", new Rect(478, 300, 72, 72), nameof(TournaMentPrompt.ContinueButton))),
            Panel("Panel-LevelFailed",
                Picture("Card", "Result/PanelFailed", new Rect(170, 70, 460, 320)),
                Label("Level", "Level failed", new Rect(170, 232, 460, 36), 26, TextAlign.Center, Ink),
                Button("Button - MainMenu", "Result/MainMenu", new Rect(364, 300, 72, 72), nameof(TournaMentPrompt.MainMenuButton))),
            SubmitBoardPanel.Node());
    }
}
