using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using static Quillot.Game.Palette;

namespace Quillot.Game;

/// <summary>
/// What the result screens of a level and of a championship fight share: the jingles, the root
/// with the screen's prompt component, a background under a shade, the completion and failure
/// panels on their cards, and the score submission panel. Each screen gives what its two panels
/// hold over the card.
/// </summary>
public static class ResultScreen
{
    /// <summary>The line of text across the card, above the buttons.</summary>
    public static readonly Rect Caption = new(170, 232, 460, 36);

    private static readonly Rect Card = new(170, 70, 460, 320);

    /// <summary>A button's place in the card's row of buttons, from its left edge.</summary>
    public static Rect Slot(float left) => new(left, 300, 72, 72);

    public static void Build<TPrompt>(Scene scene, string background, float shade, UiNode[] completed, UiNode[] failed)
        where TPrompt : Component, new()
    {
        SceneSound.Create(scene, jingles: true);

        var root = scene.CreateObject("UI Root");
        var prompt = root.AddComponent<TPrompt>();
        UiTree.Build(root, prompt,
            Picture("Background", background, Full),
            Fill("Shade", new Rgba(0.03f, 0.06f, 0.09f, shade), Full),
            Panel("Panel-LevelComplete", [Picture("Card", AssetPaths.Result.PanelComplete, Card), .. completed]),
            Panel("Panel-LevelFailed", [Picture("Card", AssetPaths.Result.PanelFailed, Card), .. failed]),
            SubmitBoardPanel.Node());
    }
}
