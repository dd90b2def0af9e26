using Quillot.Platform.Gui;

namespace Quillot.Game;

/// <summary>
/// The authored object tree of the puzzle scene: the sound object with the music of the current
/// mode, the puzzle component with its scene data (pause button, tutorial pictures) and the pause
/// panel with Resume, Replay and Main Menu.
/// </summary>
public static class TwoTrainsScene
{
    public static void Build(Scene scene)
    {
        // The sound object comes first in the tree, so its per-frame step runs before the
        // puzzle's. A jingle the puzzle raises in its own per-frame step, as it asks for the
        // result scene, is therefore left to the result scene's sound component, which plays it
        // in full in its first frame; served here, it would be cut off when this scene ends a
        // moment later.
        SceneSound.Create(scene, $"{AssetPaths.Sounds.MusicPrefix}{TrainMainMenu.Mode}", tap: true, jingles: true);

        var root = scene.CreateObject("TwoTrains");
        var puzzle = root.AddComponent<TwoTrains>();
        puzzle.PauseTexture = Assets.LoadTexture(AssetPaths.Ui.Pause);
        // Only the first level shows the tutorial, and the pause panel waits for a pause: none of
        // these is made before it is drawn.
        puzzle.hAND = Assets.LoadTexture(AssetPaths.Tutorial.Hand, onFirstDraw: true);
        puzzle.handtext = Assets.LoadTexture(AssetPaths.Tutorial.HandText, onFirstDraw: true);
        puzzle.TutText = Assets.LoadTexture(AssetPaths.Tutorial.TutText, onFirstDraw: true);
        // The pause button draws its own picture; its skin style is an invisible hot spot.
        var styles = new GuiStyle[8];
        for (int i = 0; i < styles.Length; i++)
            styles[i] = GuiStyle.None("custom" + i);
        puzzle.pauseSkin = new GuiSkin { CustomStyles = styles };

        var canvas = scene.CreateObject("Canvas");
        var panel = canvas.AddChild("Panel-PauseScreen");
        var shade = panel.AddComponent<UiImage>();
        shade.Area = DesignScreen.Area;
        // Dims the board rather than hiding it: the player keeps thinking about it while paused.
        shade.Fill = new Rgba(0.05f, 0.07f, 0.1f, 0.55f);

        var card = panel.AddChild("Card").AddComponent<UiImage>();
        card.Area = new Rect(220, 100, 360, 280);
        card.Picture = Assets.LoadTexture(AssetPaths.Ui.PausePanel, onFirstDraw: true);
        card.Fill = new Rgba(0.95f, 0.93f, 0.86f);

        var title = panel.AddChild("Title").AddComponent<UiLabel>();
        title.Area = new Rect(220, 108, 360, 48);
        title.Text = "Paused";
        title.FontSize = 34;
        title.Tint = Rgba.FromBytes(250, 244, 228);

        AddButton(panel, "Resume", 176, puzzle.ResumeClick);
        AddButton(panel, "Replay", 242, puzzle.ReplayClick);
        AddButton(panel, "Main Menu", 308, puzzle.MainMenuClick);
    }

    private static void AddButton(GameObject panel, string text, float y, Action onClick)
    {
        var obj = panel.AddChild("Button-" + text.Replace(" ", ""));
        var button = obj.AddComponent<UiButton>();
        button.Area = new Rect(280, y, 240, 52);
        button.Picture = Assets.LoadTexture(AssetPaths.Ui.Button, onFirstDraw: true);
        button.Fill = Rgba.FromBytes(74, 124, 89);
        button.Clicked += onClick;
        var label = obj.AddChild("Text").AddComponent<UiLabel>();
        label.Area = button.Area;
        label.Text = text;
        label.FontSize = 24;
    }
}
