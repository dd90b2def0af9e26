using Quillot.Platform.Gui;
using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using static Quillot.Game.Palette;

namespace Quillot.Game;

/// <summary>
/// The app's first scene: the shell with the exit prompt's pictures, the ad engine, a sound object
/// that reads the stored sound settings, the start-up picture and the privacy prompt.
/// </summary>
public static class StartScene
{
    public static void Build(Scene scene)
    {
        // Reads the stored sound settings into the mirrors before the menu's toggles show them.
        SceneSound.Create(scene);

        GuiSkin.Register(norvane_engine.SkinPath, new GuiSkin { Button = GuiStyle.None("button") });
        var shellObject = scene.CreateObject("norvane_engine");
        var shell = shellObject.AddComponent<norvane_engine>();
        shell.game_bg = Assets.LoadTexture(AssetPaths.Prompt.GameBackground, onFirstDraw: true);
        shell.txt_bg = Assets.LoadTexture(AssetPaths.Prompt.Veil, onFirstDraw: true);
        shell.txt_exit_text = Assets.LoadTexture(AssetPaths.Prompt.ExitText, onFirstDraw: true);
        shell.txt_exit = Assets.LoadTexture(AssetPaths.Prompt.Exit, onFirstDraw: true);
        shell._txt_rateus = Assets.LoadTexture(AssetPaths.Prompt.RateUs, onFirstDraw: true);
        shell.txt_back = Assets.LoadTexture(AssetPaths.Prompt.Back, onFirstDraw: true);
        shell.more_games = Assets.LoadTexture(AssetPaths.Prompt.MoreGames, onFirstDraw: true);
        shell.download_games = Assets.LoadTexture(AssetPaths.Prompt.DownloadGames, onFirstDraw: true);

        // Lives for the run; scenes reach it through AdEngine._instance.
        var ads = scene.CreateObject(GameBoot.AdEngineObjectName);
        ads.AddComponent<AdEngine>();
        ads.DontDestroyOnLoad();
        AdPrompts.Build(scene);

        UiTree.Build(scene, shell,
            Panel("UI Root",
                Picture("Background", AssetPaths.Shell.StartBackground, Full),
                Panel("PrivacyPolicy_Prompt",
                    Fill("Shade", new Rgba(0.02f, 0.05f, 0.08f, 0.55f), Full),
                    Picture("Card", AssetPaths.Shell.PrivacyCard, new Rect(100, 50, 600, 380)),
                    Label("Title", PrivacyText.Title, new Rect(100, 56, 600, 44), 26),
                    // Below the card's title band.
                    Panel("Text").Holding(TextLines(PrivacyText.Lines, 130, 122, 13.5f, 12.5f)),
                    Button("Accept", AssetPaths.Shell.Accept, new Rect(320, 386, 160, 40), nameof(norvane_engine.privacy_ok))
                        .Captioned("Accept")).Out(out var privacy)));
        shell.PrivacyPolicy_Prompt = privacy.Object;
    }

    /// <summary>One left-aligned label per line, <paramref name="pitch"/> design pixels apart.</summary>
    public static IEnumerable<UiNode> TextLines(string[] lines, float x, float y, float pitch, float size = 15, float? width = null) =>
        lines.Select((line, i) => Label($"Line{i + 1}", line, new Rect(x, y + i * pitch, width ?? DesignScreen.Width - 2 * x, pitch), size, TextAlign.Left, Ink));
}
