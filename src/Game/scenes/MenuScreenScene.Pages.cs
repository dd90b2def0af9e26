using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using static Quillot.Game.Palette;

namespace Quillot.Game;

// The menu's pages below the main page.
public static partial class MenuScreenScene
{
    private static readonly Rgba DesertTint = Rgba.FromBytes(255, 236, 204);

    /// <summary>Bottom left, clear of the cards and of the banner strip along the bottom.</summary>
    private static UiNode BackButton(string handler) =>
        Button("Button - Back", AssetPaths.Menu.Back, new Rect(12, 362, 60, 60), handler);

    /// <summary>A page of the menu: what it shows, then its Back button bound to <paramref name="back"/>.</summary>
    private static UiNode Page(string name, string back, params UiNode[] body) =>
        Panel(name, [.. body, BackButton(back)]);

    /// <summary>A page asking for one of two choices: a heading over the two buttons.</summary>
    private static UiNode ChoicePage(string name, string heading, float headingY, UiNode first, UiNode second, string back) =>
        Page(name, back, Heading(heading, headingY), first, second);

    // Between the upper decorative line (its trains run from y 84 to 128) and the page's buttons.
    private static UiNode Heading(string text, float y) =>
        Label("Heading", text, new Rect(150, y, 500, 42), 28, TextAlign.Center, Cream);

    /// <summary>The framed card behind the level grid, the about text and the privacy policy.</summary>
    private static UiNode PageCard() => Picture("Card", AssetPaths.Menu.PageCard, new Rect(80, 36, 640, 408));

    /// <summary>A card page's title, in the card's header band.</summary>
    private static UiNode PageTitle(string text) =>
        Label("Title", text, new Rect(80, 44, 640, 50), 28, TextAlign.Center, Cream);

    private static UiNode PlaySelectionPage() =>
        ChoicePage("Panel - PlaySelection", "How do you want to play?", 134,
            Button("Button - QuickPlay", AssetPaths.Menu.QuickPlay, new Rect(280, 190, 240, 64), nameof(TrainMainMenu.QuickPlayClick)),
            Button("Button - Tournament", AssetPaths.Menu.Tournament, new Rect(280, 270, 240, 64), nameof(TrainMainMenu.TournaMentClick)),
            nameof(TrainMainMenu.PlayPageBackClick));

    private static UiNode ModePage() =>
        ChoicePage("Panel - Mode", "Choose a look", 132,
            Button("Button - Jungle", AssetPaths.Menu.ModeJungle, new Rect(120, 178, 260, 180), nameof(TrainMainMenu.Mode_1_Click)),
            Button("Button - Desert", AssetPaths.Menu.ModeDesert, new Rect(420, 178, 260, 180), nameof(TrainMainMenu.Mode_2_Click)),
            nameof(TrainMainMenu.ModePageBackClick));

    private static UiNode LevelPage()
    {
        var jungle = LevelGrid(1).Out(out var jungleGrid);
        var desert = LevelGrid(2).Hidden().Out(out var desertGrid);
        return Page("Panel - Level", nameof(TrainMainMenu.LevelPageBackClick),
            PageCard(),
            Button("Tab - Jungle", AssetPaths.Menu.TabJungle, new Rect(238, 46, 150, 48), nameof(TrainMainMenu.ModePageClick_1))
                .With(o => SelectedTab.Follow(o, jungleGrid)),
            Button("Tab - Desert", AssetPaths.Menu.TabDesert, new Rect(412, 46, 150, 48), nameof(TrainMainMenu.ModePageClick_2))
                .With(o => SelectedTab.Follow(o, desertGrid)),
            jungle,
            desert);
    }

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
            var tile = Sprite($"LevelSprite_{level}", new UiAtlas(AssetPaths.LevelGrid.Folder), AssetPaths.SpriteName(AssetPaths.LevelGrid.Lock), area);
            if (mode == 2)
                tile.With(o => o.GetComponent<UiSprite>()!.Tint = DesertTint);
            return tile.Clicks(handler);
        });
        return Panel($"LevelScreenPanel_{mode}").Holding(tiles);
    }

    private static UiNode AboutPage() =>
        Page("Panel - About", nameof(TrainMainMenu.AboutPageBackclick),
            PageCard(),
            PageTitle(PrivacyText.AboutTitle),
            Panel("Text").Holding(StartScene.TextLines(PrivacyText.AboutLines, 130, 120, 26, 17)));

    private const float PrivacyLineHeight = 22;

    // The window starts below the card's header band.
    private static readonly Rect PrivacyView = new(120, 120, 540, 300);

    /// <summary>The privacy policy on a page that scrolls; the scroll bar starts at the top.</summary>
    private static UiNode PrivacyPage() =>
        Page("PrivacyPolicy", nameof(TrainMainMenu.PrivacyPolicyReset),
            PageCard(),
            PageTitle(PrivacyText.Title),
            Panel("Window",
                Panel("Content").Holding(StartScene.TextLines(PrivacyText.Lines, 0, 0, PrivacyLineHeight, 15, PrivacyView.Width)).Out(out var content))
                .Out(out var window),
            Panel("ScrollBar").Out(out var scrollBar))
            .With((page, menu) => PrivacyScroll(page, window.Object, content.Object, scrollBar.Object, (TrainMainMenu)menu));

    /// <summary>
    /// The privacy page's scrolling: the window over its text, the scroll bar that moves it, and the
    /// menu's hold on the page and on the bar it puts back to the top.
    /// </summary>
    private static void PrivacyScroll(GameObject page, GameObject window, GameObject content, GameObject scrollBar, TrainMainMenu menu)
    {
        var scroll = window.AddComponent<UiScrollView>();
        scroll.View = PrivacyView;
        scroll.Content = content;
        scroll.ContentHeight = PrivacyText.Lines.Length * PrivacyLineHeight;
        var bar = scrollBar.AddComponent<UiScrollBar>();
        bar.Area = new Rect(672, 120, 10, 300);
        scroll.ScrollBar = bar;
        scroll.Layout();
        menu.PrivacyPolicy_Prompt = page;
        menu.ResetScrollBar = bar;
    }
}
