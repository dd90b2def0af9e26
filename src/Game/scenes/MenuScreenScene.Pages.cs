using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;
using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;

namespace Quillot.Game;

// The menu's pages below the main page.
public static partial class MenuScreenScene
{
    private static readonly Rgba Ink = Rgba.FromBytes(30, 58, 76);
    private static readonly Rgba Cream = Rgba.FromBytes(255, 250, 238);
    private static readonly Rgba DesertTint = Rgba.FromBytes(255, 236, 204);

    /// <summary>Bottom left, clear of the cards and of the banner strip along the bottom.</summary>
    private static UiNode BackButton(string handler) =>
        Button("Button - Back", "Menu/Back", new Rect(12, 362, 60, 60), handler);

    // Between the upper decorative line (its trains run from y 84 to 128) and the page's buttons.
    private static UiNode Heading(string text, float y = 134) =>
        Label("Heading", text, new Rect(150, y, 500, 42), 28, TextAlign.Center, Cream);

    private static UiNode PlaySelectionPage() =>
        Panel("Panel - PlaySelection",
            Heading("How do you want to play?"),
            Button("Button - QuickPlay", "Menu/QuickPlay", new Rect(280, 190, 240, 64), nameof(TrainMainMenu.QuickPlayClick)),
            Button("Button - Tournament", "Menu/Tournament", new Rect(280, 270, 240, 64), nameof(TrainMainMenu.TournaMentClick)),
            BackButton(nameof(TrainMainMenu.PlayPageBackClick)));

    private static UiNode ModePage() =>
        Panel("Panel - Mode",
            Heading("Choose a look", 132),
            Button("Button - Jungle", "Menu/ModeJungle", new Rect(120, 178, 260, 180), nameof(TrainMainMenu.Mode_1_Click)),
            Button("Button - Desert", "Menu/ModeDesert", new Rect(420, 178, 260, 180), nameof(TrainMainMenu.Mode_2_Click)),
            BackButton(nameof(TrainMainMenu.ModePageBackClick)));

    private static UiNode LevelPage() =>
        Panel("Panel - Level",
            Picture("Card", "Menu/PageCard", new Rect(80, 36, 640, 408)),
            Button("Tab - Jungle", "Menu/TabJungle", new Rect(238, 46, 150, 48), nameof(TrainMainMenu.ModePageClick_1))
                .With(o => SelectedTab.Follow(o, "LevelScreenPanel_1")),
            Button("Tab - Desert", "Menu/TabDesert", new Rect(412, 46, 150, 48), nameof(TrainMainMenu.ModePageClick_2))
                .With(o => SelectedTab.Follow(o, "LevelScreenPanel_2")),
            LevelGrid(1),
            LevelGrid(2).Hidden(),
            BackButton(nameof(TrainMainMenu.LevelPageBackClick)));

    /// <summary>Five rows of five level tiles; each tile's name carries its level after the "_".</summary>
    private static UiNode LevelGrid(int mode)
    {
        // Inside the card's frame, below its header band (which ends at y 112) and above its bottom edge.
        const float cell = 52, gap = 8, left = 400 - (5 * cell + 4 * gap) / 2, top = 122;
        var handler = mode == 1 ? nameof(TrainMainMenu.LevelClick_1) : nameof(TrainMainMenu.LevelClick_2);
        var tiles = Enumerable.Range(1, TrainMainMenu.LevelCount).Select(level =>
        {
            int row = (level - 1) / 5, column = (level - 1) % 5;
            var area = new Rect(left + column * (cell + gap), top + row * (cell + gap), cell, cell);
            return Sprite($"LevelSprite_{level}", new UiAtlas("LevelGrid"), "lock", area)
                .With((o, menu) =>
                {
                    if (mode == 2)
                        o.GetComponent<UiSprite>()!.Tint = DesertTint;
                    var button = o.AddComponent<UiButton>();
                    button.Area = area;
                    button.Bind(menu, handler);
                });
        });
        return Panel($"LevelScreenPanel_{mode}").Holding(tiles);
    }

    private static UiNode AboutPage() =>
        Panel("Panel - About",
            Picture("Card", "Menu/PageCard", new Rect(80, 36, 640, 408)),
            Label("Title", PrivacyText.AboutTitle, new Rect(80, 44, 640, 50), 28, TextAlign.Center, Cream),
            Panel("Text").Holding(StartScene.TextLines(PrivacyText.AboutLines, 130, 120, 26, 17)),
            BackButton(nameof(TrainMainMenu.AboutPageBackclick)));

    /// <summary>The privacy policy on a page that scrolls; the scroll bar starts at the top.</summary>
    private static UiNode PrivacyPage()
    {
        const float lineHeight = 22;
        // The window starts below the card's header band.
        var view = new Rect(120, 120, 540, 300);
        return Panel("PrivacyPolicy",
            Picture("Card", "Menu/PageCard", new Rect(80, 36, 640, 408)),
            Label("Title", PrivacyText.Title, new Rect(80, 44, 640, 50), 28, TextAlign.Center, Cream),
            Panel("Window",
                Panel("Content").Holding(StartScene.TextLines(PrivacyText.Lines, 0, 0, lineHeight, 15, view.Width)))
                .With(o =>
                {
                    var scroll = o.AddComponent<UiScrollView>();
                    scroll.View = view;
                    scroll.Content = o.FindChild("Content");
                    scroll.ContentHeight = PrivacyText.Lines.Length * lineHeight;
                    scroll.Layout();
                }),
            Panel("ScrollBar").With(o => o.AddComponent<UiScrollBar>().Area = new Rect(672, 120, 10, 300)),
            BackButton(nameof(TrainMainMenu.PrivacyPolicyReset)));
    }
}
