using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using static Quillot.Game.Palette;

namespace Quillot.Game;

/// <summary>
/// The score submission panel "Panel - SubmitBoard", as both result screens hold it: a card over the
/// result with the player's icon, the combined total, the name (a label with an edit button, or the
/// open name entry), the ten icon choices, Submit, OK, close and the notice line.
/// </summary>
public static class SubmitBoardPanel
{
    private static readonly UiAtlas Avatars = new(AssetPaths.Scores.Folder);

    /// <summary>The panel; its buttons call the <see cref="SubmitScoreUI"/> it carries.</summary>
    public static UiNode Node() =>
        Panel("Panel - SubmitBoard",
            Fill("Shade", new Rgba(0.02f, 0.05f, 0.08f, 0.5f), Full),
            Picture("Card", AssetPaths.Scores.SubmitCard, new Rect(190, 90, 420, 270)),
            Label("Title", "New best!", new Rect(190, 100, 420, 40), 24, TextAlign.Center, Cream),
            Button("Close", AssetPaths.Scores.Close, new Rect(566, 102, 34, 34), nameof(SubmitScoreUI.closeButtonClick)),
            Sprite("Character", Avatars, AssetPaths.SpriteName(AssetPaths.Scores.CharacterPrefix) + AssetPaths.Scores.Characters, new Rect(210, 164, 60, 60)),
            Label("ScoreText", "0", new Rect(290, 160, 300, 32), 24, TextAlign.Left, Ink),
            Label("DefaultNameText", "", new Rect(290, 196, 220, 36), 20, TextAlign.Left, Ink),
            Button("EditName", AssetPaths.Scores.Edit, new Rect(520, 198, 32, 32), nameof(SubmitScoreUI.editButtonClick)),
            Panel("NameSprite",
                Panel("NameText").With(o =>
                {
                    var field = o.AddComponent<UiTextField>();
                    field.Area = new Rect(290, 196, 220, 36);
                    field.Picture = Platform.Engine.Assets.LoadTexture(AssetPaths.Scores.NameField);
                    field.FocusedPicture = Platform.Engine.Assets.LoadTexture(AssetPaths.Scores.NameFieldFocus);
                    field.MaxLength = SubmitScoreUI.MaxNameLength;
                    field.Placeholder = SubmitScoreUI.NoName;
                    field.FontSize = 18;
                })),
            Panel("Icon List").Holding(Enumerable.Range(1, 10).Select(IconChoice)),
            Button("SubmitButton", AssetPaths.Scores.Submit, new Rect(330, 276, 140, 44), nameof(SubmitScoreUI.submitButtonClick)),
            Button("OkName", AssetPaths.Scores.Ok, new Rect(349, 276, 102, 44), nameof(SubmitScoreUI.okButtonClick)),
            // Under Submit and OK, clear of the card's bottom frame.
            Label("NoticeBoardText", "", new Rect(200, 322, 400, 20), 15, TextAlign.Center, Ink))
        .Handles<SubmitScoreUI>();

    /// <summary>One icon button; its name carries the icon number after the first "_".</summary>
    private static UiNode IconChoice(int icon)
    {
        var area = new Rect(226 + (icon - 1) * 35, 238, 32, 32);
        return Picture($"Icon_{icon}", AssetPaths.Scores.IconFrame, area,
            Sprite("Face", Avatars, AssetPaths.SpriteName(AssetPaths.Scores.CharacterPrefix) + icon, new Rect(area.X + 3, area.Y + 3, 26, 26)))
            .Clicks(nameof(SubmitScoreUI.character_id));
    }
}
